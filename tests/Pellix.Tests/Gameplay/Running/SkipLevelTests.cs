/*
 * Skips levels in a headless game and follows the effects through navigation and the statistics
 * store. Both tests start a level, hand the level list to SceneNavigator, post SkipLevel to the
 * scheduler and then run frames until its task ends. Scene parameters and contexts are static
 * state, so these tests must not run beside other games.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Navigation;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Firebase;
using Pellix.Gameplay.Running;
using Pellix.LocalDatabase;
using Pellix.Menus.MainMenu;
using Pellix.Progression.Statistics;
using Pellix.Tests.Platform;
using Pellix.Tools.Headless;
using Level = Pellix.Core.Level;

namespace Pellix.Tests.Gameplay.Running;

/// <summary>Skipping a level in the real game: it counts as completed and the next one by number opens.</summary>
[Collection(nameof(SerialGames))]
public sealed class SkipLevelTests
{
    [Fact]
    public void A_skipped_level_is_stored_completed_and_the_next_by_number_opens()
    {
        using var data = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions(data.Path));
        var runner = game.Runner;
        runner.Launch();
        // Deliberately out of order: levels[3] is number 2 and last in the array, so going by
        // position would find no next level, while going by number finds 3 at index 0.
        Level[] levels = [Level(3), Level(1), Level(4), Level(2)];
        runner.StartLevel(levels[3]);
        SceneNavigator.SetParam(SceneParameter.Levels, levels);

        // As a button would, from inside a frame.
        Task? skip = null;
        // The task is only assigned once a frame runs the posted action, so the condition below
        // has to cope with null.
        runner.Stage.Scheduler.Post(() => skip = runner.Stage.Find<GameController>()!.SkipLevel(levels[3]));
        runner.RunUntil(() => skip is { IsCompleted: true }, "the skip to be stored");
        // IsCompleted is also true for a faulted task, hence this check.
        Assert.Null(skip!.Exception);
        runner.RunUntil(() => Contexts.sharedInstance.game is { hasLevel: true } game && game.level.number == 3, "level 3 to open");

        LevelStatistics? stored = null;
        // The continuation runs on the default scheduler and only stores the result; RunUntil
        // keeps frames going until it appears.
        runner.Stage.Services.GetRequiredService<IGameStatisticsManager>().GetLevelStatistics("level-2").ContinueWith(t => stored = t.Result, TaskScheduler.Default);
        runner.RunUntil(() => stored is not null, "the statistics to be read");
        Assert.True(stored!.IsCompleted);
        runner.Shutdown();
    }

    [Fact]
    public void Skipping_the_last_level_opens_the_menu_on_its_levels_page()
    {
        using var data = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions(data.Path));
        var runner = game.Runner;
        runner.Launch();
        Level[] levels = [Level(1), Level(2)];
        runner.StartLevel(levels[1]);
        SceneNavigator.SetParam(SceneParameter.Levels, levels);
        // Set to another page first, so that finding LevelsMenu afterwards proves the skip changed
        // it.
        SceneNavigator.SetParam(SceneParameter.MainMenuPage, MainMenuController.MainMenuPage.ColoringMenu);

        Task? skip = null;
        runner.Stage.Scheduler.Post(() => skip = runner.Stage.Find<GameController>()!.SkipLevel(levels[1]));
        runner.RunUntil(() => skip is { IsCompleted: true }, "the skip to be stored");

        Assert.Null(skip!.Exception);
        Assert.Equal(MainMenuController.MainMenuPage.LevelsMenu, SceneNavigator.GetParam(SceneParameter.MainMenuPage));
        runner.RunUntil(() => runner.Stage.Find<MainMenuController>() is not null, "the main menu to open");
        runner.Shutdown();
    }

    /// <summary>
    /// In this raw string doubled braces insert the number and single ones are plain JSON. The uuid
    /// "level-2" is the key under which the statistics are looked up.
    /// </summary>
    private static Level Level(int number) => LevelRecordJson.Read(
        $$"""{"uuid":"level-{{number}}","number":{{number}},"width":5,"height":10,"ballsNumber":1,"blocks":[{"blockType":1,"boxType":1,"lifepoints":5,"x":2.5,"y":6.5,"width":1,"height":1,"color":"Red"}]}""",
        version: 1);
}
