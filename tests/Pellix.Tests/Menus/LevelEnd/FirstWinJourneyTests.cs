/*
 * Plays a new profile from launch through level 1 and its level-end screen to the start of level
 * 2, once for each of the two stores. The level is won by real throws, and the test then compares
 * the score left in the scene parameters with the filled stars, the piggy bank, the daily mission
 * and the colouring piece on the screen. The order matters: the bank is read before the first
 * throw so that its growth can be matched to the stars earned.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Composition;
using Pellix.App.Navigation;
using Pellix.Coloring;
using Pellix.Core;
using Pellix.Menus.LevelEnd;
using Pellix.Progression.Missions.Daily;
using Pellix.Progression.PiggyBank;
using Pellix.Tools.Headless;
using Pellix.Ui.PopUps;

namespace Pellix.Tests.Menus.LevelEnd;

/// <summary>A first launch played through: level 1 thrown and won, its level-end screen, then on to level 2.</summary>
[Collection(nameof(SerialGames))]
public sealed class FirstWinJourneyTests
{
    /// <summary>
    /// Bounds the throwing, so a level that does not end fails on the result check instead of
    /// looping on.
    /// </summary>
    private const int ThrowLimit = 12;

    [Theory]
    [InlineData("main")]
    [InlineData("alternative")]
    public void A_fresh_profile_throws_through_level_1_sees_its_rewards_and_goes_on_to_level_2(string store)
    {
        using var game = new MenuGame(store);
        game.Launch(new DateTimeOffset(2030, 3, 1, 10, 0, 0, TimeSpan.Zero));
        Assert.Equal(GameScene.Name, game.Scene);
        var level = SceneNavigator.GetParam<Level>(SceneParameter.CurrentLevel)!;
        Assert.Equal(1, level.Number);
        var bank = game.Stage.Services.GetRequiredService<IPiggyBankService>();
        var bankBefore = bank.Diamonds;

        ThrowUntilTheLevelEnds(game);
        Assert.Equal(EndGameType.Win, GameProbe.Result);
        game.Runner.RunUntil(() => game.Scene == FinishMenuScene.Name, "the level-end screen", 60);
        game.Runner.RunUntilScene(FinishMenuScene.Name);
        var screen = game.Stage.Find<FinishMenuController>()!;
        // The controller is on the stage before its page is ready, so IsSetUp is awaited before
        // the view is read.
        game.Runner.RunUntil(() => screen.IsSetUp, "the level-end page");
        game.Runner.RunSeconds(12);

        var score = (int)SceneNavigator.GetParam(SceneParameter.Score)!;
        // A star is earned when its score is reached or passed: with stars at 10, 20 and 30, a
        // score of 25 would earn two.
        var earned = level.Stars!.Where(s => s.Score <= score).ToList();
        Assert.NotEmpty(earned);
        Assert.Equal(earned.Count, screen.View.Stars.Count(s => s.IsFilled));
        // Each earned star adds its own PiggyBank share to what was there before.
        Assert.Equal(bankBefore + earned.Sum(s => s.PiggyBank), bank.Diamonds);
        Assert.Contains(FormattableString.Invariant($"{bank.Diamonds:N0} / {bank.PiggyBankCapacity:N0}"), VisibleWidgets.Texts(game.Stage));
        // Both stores have the day's mission and the level's piece: the alternative one from what ships alone.
        var mission = Await(game, game.Stage.Services.GetRequiredService<IDailyMissionManager>().GetCurrentDailyMission());
        var (pieceColor, _) = Await(game, game.Stage.Services.GetRequiredService<IColoringManager>().GetLevelPieceColors(level.Number));
        Assert.NotNull(mission);
        Assert.NotNull(pieceColor);
        Assert.False(screen.View.NoMissionText.ActiveInHierarchy);
        // This is the profile's first game of the day, so the day's score is this game's score
        // alone.
        Assert.Equal(score, mission.DayScore);
        Assert.True(screen.Animations.ShowsNewColor);
        Assert.True(screen.View.ColoringIndicator.ActiveInHierarchy);

        Click(game, "NextButton");
        // The next button may open the mission's step first or go straight to the level; both are
        // accepted, and the step is clicked away if it appears.
        game.Runner.RunUntil(() => game.Stage.Find<ProgressMissionPopUp>() is not null || game.Scene == GameScene.Name, "the mission's step or the next level", 20);
        if (game.Stage.Find<ProgressMissionPopUp>() is { } step)
        {
            game.Runner.RunSeconds(6);
            step.OnButtonClick();
        }

        game.Runner.RunUntilScene(GameScene.Name);
        Assert.Equal(2, SceneNavigator.GetParam<Level>(SceneParameter.CurrentLevel)?.Number);
    }

    private static void ThrowUntilTheLevelEnds(MenuGame game)
    {
        for (var i = 0; i < ThrowLimit && GameProbe.Phase != GamePhase.EndGame; i++)
        {
            game.Runner.RunSeconds(0.5);
            // The angle cycles through 78, 90 and 102 degrees, so the throws do not keep hitting
            // the same spot.
            game.Runner.Throw(90 + (i % 3 * 12) - 12);
            // Waits until the level is over or can be played again, so that the next throw does
            // not fall into a turn still running.
            game.Runner.RunUntil(() => GameProbe.Phase == GamePhase.EndGame || GameProbe.IsPlayable, "the turn's end", 120);
        }
    }

    private static T Await<T>(MenuGame game, Task<T> task) => game.Runner.Await(task);

    private static void Click(MenuGame game, string nodeName)
    {
        // Clicks at the widget's centre on the canvas, and names the node in the exception when it
        // is not visible.
        var widget = VisibleWidgets.OnNode(game.Stage, nodeName) ?? throw new InvalidOperationException($"{nodeName} is not visible.");
        game.Runner.Click(VisibleWidgets.Centre(widget));
    }
}
