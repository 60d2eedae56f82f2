using System.Numerics;
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Composition;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Firebase;
using Pellix.Gameplay.Running;
using Pellix.Hud;
using Pellix.Progression.Statistics;
using Pellix.Tests.Platform;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Hud;

/// <summary>
/// The real game on a level of many balls, its HUD speaking to a level that only records what it is asked,
/// and its statistics counting the games stored (or failing to store them on demand).
/// </summary>
internal sealed class HudGame : IDisposable
{
    private const string Record = """
        {"uuid":"hud-game","number":7,"width":5,"height":10,"ballsNumber":20,"skipPrice":30,
         "stars":[{"score":10},{"score":20},{"score":30}],
         "blocks":[{"blockType":1,"boxType":1,"lifepoints":50,"x":2.5,"y":6.5,"width":1,"height":1,"color":"Red","textColor":"WhiteText"}]}
        """;

    private readonly TempFolder _data = new();
    private readonly HeadlessGame _game;

    /// <param name="storeSheet">Answers the store in place of the player, when set.</param>
    /// <param name="record">The level to play in place of the usual one, as stored.</param>
    /// <param name="realLevel">The HUD speaks to the running level itself instead of <see cref="Level"/>.</param>
    /// <param name="store">The store variant the game is built for.</param>
    /// <param name="analytics">Takes the game's analytics events, when set.</param>
    /// <param name="remoteValues">Remote configuration values already fetched and active, by key.</param>
    public HudGame(
        bool noFill = false,
        Pellix.App.Purchases.IStoreSheet? storeSheet = null,
        string? record = null,
        bool realLevel = false,
        string store = "main",
        Pellix.App.Analytics.IAnalyticsService? analytics = null,
        IReadOnlyDictionary<string, string>? remoteValues = null)
    {
        File.WriteAllText(_data.File("settings.json"), JsonSerializer.Serialize(new { store, services = new { adsNoFill = noFill } }));
        if (remoteValues is not null)
        {
            File.WriteAllText(_data.File("remote-config.json"), JsonSerializer.Serialize(new { active = remoteValues }));
        }

        _game = HeadlessGame.Start(new GameOptions(_data.Path, Seed: 1), services =>
        {
            services.AddTransient<GameStatisticsManager>();
            services.AddSingleton<IGameStatisticsManager>(provider => Statistics = new CountingStatistics(provider.GetRequiredService<GameStatisticsManager>()));
            services.AddTransient<Pellix.App.Localization.EngineLocalization>();
            services.AddSingleton<Pellix.App.Localization.ILocalization>(provider => Strings = new FailingStrings(provider.GetRequiredService<Pellix.App.Localization.EngineLocalization>()));
            if (storeSheet is not null)
            {
                services.AddSingleton(storeSheet);
            }

            if (analytics is not null)
            {
                services.AddSingleton(analytics);
            }
        });
        Runner.Launch();
        if (!realLevel)
        {
            // The scene is composed with the recorder as the HUD's level, the one way the HUD gets a level.
            var stage = Runner.Stage;
            stage.Scenes.Register(GameScene.Name, () => GameScene.Build(stage.Templates, Level));
        }

        Runner.StartLevel(LevelRecordJson.Read(record ?? Record, version: 1));
        Menu = Runner.Stage.Find<MenuController>() ?? throw new InvalidOperationException("The game scene has no HUD.");
    }

    public HeadlessRunner Runner => _game.Runner;

    public MenuController Menu { get; }

    public RecordingLevel Level { get; } = new();

    public CountingStatistics Statistics { get; private set; } = null!;

    public FailingStrings Strings { get; private set; } = null!;

    /// <summary>Runs work inside a frame, where a press would run, so its awaits come back to the main loop.</summary>
    public void OnMainLoop(Action work)
    {
        Runner.Stage.Scheduler.Post(work);
        Runner.Frame();
    }

    public IReadOnlyList<string> Texts => [.. VisibleWidgets.Texts(Runner.Stage)];

    public void Dispose()
    {
        _game.Dispose();
        _data.Dispose();
    }

    /// <summary>A running level that only writes down what the interface asks of it.</summary>
    internal sealed class RecordingLevel : IRunningLevel
    {
        public List<string> Leaves { get; } = [];

        public List<(int Number, bool IsAds)> Balls { get; } = [];

        public Vector2 ThrowerPosition => new(2.5f, 0.5f);

        public void StartLevel(RayCastType? rayCastType)
        {
        }

        public void UpdateRayCastType(RayCastType? rayCastType, bool showPopUp)
        {
        }

        public void IncreaseBonusBallsNumber(int number, bool isAds) => Balls.Add((number, isAds));

        public void ContinueLevel() => Leaves.Add("continue");

        public void RestartLevel() => Leaves.Add("restart");

        public void ReturnToMenu() => Leaves.Add("menu");

        public Task<bool> SkipLevel(Pellix.Core.Level level, Pellix.Core.Purchase paid)
        {
            Leaves.Add("skip");
            return Task.FromResult(true);
        }
    }

    /// <summary>The game's texts, of which those in <see cref="Failing"/> cannot be read.</summary>
    internal sealed class FailingStrings(Pellix.App.Localization.ILocalization inner) : Pellix.App.Localization.ILocalization
    {
        public HashSet<string> Failing { get; } = [];

        public Task<string> GetString(string key, params object[] arguments) =>
            Failing.Contains(key) ? Task.FromException<string>(new IOException("the texts cannot be read")) : inner.GetString(key, arguments);
    }

    /// <summary>
    /// The game's statistics, counting the games stored; <see cref="Fails"/> makes storing one throw, and
    /// <see cref="FailsLevels"/> storing a level's record.
    /// </summary>
    internal sealed class CountingStatistics(IGameStatisticsManager inner) : IGameStatisticsManager
    {
        public int Saves { get; private set; }

        public bool Fails { get; set; }

        public bool FailsLevels { get; set; }

        public async Task SaveStatistics(GameStatistics statistics)
        {
            if (Fails)
            {
                throw new IOException("the disk is full");
            }

            await inner.SaveStatistics(statistics);
            Saves++;
        }

        public void UpdateGeneralUserProperties(Themes.Theme? theme = null, int? piggyBankValue = null, int? coins = null, int? diamonds = null) =>
            inner.UpdateGeneralUserProperties(theme, piggyBankValue, coins, diamonds);

        public Task UpdateLevelStatisticsAsync(string levelUuid, bool isCompleted, int maxStarsNumber, string? earnedColorHex) =>
            FailsLevels ? Task.FromException(new IOException("the disk is full"))
            : inner.UpdateLevelStatisticsAsync(levelUuid, isCompleted, maxStarsNumber, earnedColorHex);

        public Task RemoveLevelStatistics(string levelUuid) => inner.RemoveLevelStatistics(levelUuid);

        public Task<LocalDatabase.LevelStatistics?> GetLevelStatistics(string levelUuid) => inner.GetLevelStatistics(levelUuid);

        public Task<int> GetAllLevelsStatisticsNumber() => inner.GetAllLevelsStatisticsNumber();

        public Task<LocalDatabase.LevelStatistics[]> GetAllLevelsStatistics() => inner.GetAllLevelsStatistics();

        public Task<LocalDatabase.NumberStatistics[]> GetNumbersStatistics() => inner.GetNumbersStatistics();

        public Task<GameStatistics[]?> GetAllGamesStatistics() => inner.GetAllGamesStatistics();

        public Task<GameStatistics[]?> GetLevelGamesStatistics(string levelUuid) => inner.GetLevelGamesStatistics(levelUuid);

        public Task<GameStatistics[]> GetLastGamesStatistics(int number) => inner.GetLastGamesStatistics(number);

        public Task<GameStatistics?> GetLastLevelGameStatistics(int levelNumber) => inner.GetLastLevelGameStatistics(levelNumber);
    }
}
