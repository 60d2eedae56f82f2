using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Navigation;
using Pellix.Coloring;
using Pellix.Core;
using Pellix.Data.Levels;
using Pellix.Engine.Drawing;
using Pellix.Menus.LevelEnd;
using Pellix.Progression.Missions.Daily;
using Pellix.Progression.Statistics;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Menus.LevelEnd;

/// <summary>
/// The real game on a fresh profile, brought to the level-end screen as the level's HUD brings it there: the
/// game is stored first, then the screen loads with the score and the result.
/// </summary>
internal sealed class LevelEndGame : IDisposable
{
    private readonly HeadlessGame _game;

    public LevelEndGame(Action<IServiceCollection>? configure = null, ulong seed = 1, string? dataDirectory = null)
    {
        _game = HeadlessGame.Start(new GameOptions(dataDirectory, Seed: seed), configure);
        Runner.Launch();
        Levels = Await(Get<ILevelsManager>().GetLevels()) ?? [];
        // The launch flow fetches the day's missions; this profile starts with them as a launch leaves them.
        Await(Get<IDailyMissionManager>().SyncDailyMissions());
        Await(Get<IColoringManager>().SyncColoringConnections());
    }

    public HeadlessRunner Runner => _game.Runner;

    public Level[] Levels { get; }

    public FinishMenuController Screen => Runner.Stage.Find<FinishMenuController>() ?? throw new InvalidOperationException("The level-end screen is not up.");

    public T Get<T>()
        where T : notnull => Runner.Stage.Services.GetRequiredService<T>();

    public T Await<T>(Task<T> task) => Runner.Await(task);

    public void Await(Task task) => Runner.Await(task);

    /// <summary>Stores the game as the HUD does, then opens the screen and waits until its page is up.</summary>
    public FinishMenuController Finish(Level level, int score, EndGameType result, params Color[] destroyed)
    {
        var stars = level.Stars?.Count(s => s.Score <= score) ?? 0;
        var colors = destroyed.Select(c => new ColorBlocksStatistics { color = c, blocksNumber = 3, blocksTotalScore = 30 }).ToList();
        Await(Get<IGameStatisticsManager>().SaveStatistics(new GameStatistics(level.Uuid, level.Number, score, 20, stars, result, 0, 3, level.BallsNumber, 0, 0, [], colors, [])));
        return Open(new Dictionary<SceneParameter, object?>
        {
            [SceneParameter.CurrentLevel] = level,
            [SceneParameter.Levels] = Levels,
            [SceneParameter.Score] = score,
            [SceneParameter.EndGameType] = result,
        });
    }

    public FinishMenuController Open(IReadOnlyDictionary<SceneParameter, object?> parameters)
    {
        SceneNavigator.Load(Scene.FinishMenu, parameters);
        Runner.RunUntilScene(FinishMenuScene.Name);
        Runner.RunUntil(() => Screen.IsSetUp, "the level-end page");
        // The page is filled at the end of a frame; the next one lays it out.
        Runner.RunFrames(2);
        return Screen;
    }

    public void Click(string nodeName)
    {
        var widget = VisibleWidgets.OnNode(Runner.Stage, nodeName) ?? throw new InvalidOperationException($"{nodeName} is not visible.");
        Runner.Click(VisibleWidgets.Centre(widget));
    }

    public bool IsVisible(string nodeName) => VisibleWidgets.OnNode(Runner.Stage, nodeName) is not null;

    public void Dispose()
    {
        Runner.Shutdown();
        _game.Dispose();
    }
}
