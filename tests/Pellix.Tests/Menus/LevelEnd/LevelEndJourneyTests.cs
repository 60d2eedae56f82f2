/*
 * Plays whole visits to the level-end screen: a first win followed through to level two, a loss
 * that leads to a retry, and a return to the page that must not pay twice. Each test starts its
 * own LevelEndGame, calls Finish to store the result and open the screen, lets the runner play the
 * animations, and then reads the view, the services and the scene parameters. What the next scene
 * receives is read back through SceneNavigator, whose parameters are reached statically and not
 * through the game object.
 */
using System.Numerics;
using Pellix.App.Navigation;
using Pellix.Coloring.NewColor;
using Pellix.Core;
using Pellix.Engine.Drawing;
using Pellix.Progression.Missions.Daily;
using Pellix.Progression.PiggyBank;
using Pellix.Ui.PopUps;

namespace Pellix.Tests.Menus.LevelEnd;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters because each game here
/// goes through the same static SceneNavigator.
/// </summary>
[Collection(nameof(SerialGames))]
public sealed class LevelEndJourneyTests
{
    [Fact]
    public void A_fresh_profile_wins_level_one_sees_stars_bank_mission_and_the_new_colour_and_goes_on_to_level_two()
    {
        using var game = new LevelEndGame();
        var level = game.Levels.MinBy(l => l.Number)!;
        // Set before Finish, which hands this very Level object to the scene as CurrentLevel.
        level.ShowPellixAnimation = true;
        // A star counts once its score is at or below the game's, so the highest threshold earns
        // them all.
        var top = level.Stars!.Max(s => s.Score);
        var bank = game.Get<IPiggyBankService>();
        // Read before Finish, because the win pays into the bank while the page runs.
        var bankBefore = bank.Diamonds;

        var screen = game.Finish(level, top, EndGameType.Win, Color.Hex("#FF4D4D"), Color.Hex("#FFA64D"));
        game.Runner.RunUntil(() => game.Runner.Stage.Find<ColoringNewColor>() is not null, "the new colour", 10);
        var show = game.Runner.Stage.Find<ColoringNewColor>()!;
        Vector2? landed = null;
        // The position is taken at the moment the show ends; afterwards the show has left the
        // stage and cannot be asked.
        show.OnEnd += () => landed = show.Node["Pellix"]!.WorldPosition;
        game.Runner.RunSeconds(12);

        Assert.All(screen.View.Stars.Take(level.Stars!.Length), star => Assert.True(star.IsFilled));
        // A fresh profile has no earlier stars on this level, so each star pays its diamonds.
        Assert.Equal(bankBefore + level.Stars!.Sum(s => s.PiggyBank), bank.Diamonds);
        Assert.Contains(FormattableString.Invariant($"{bank.Diamonds:N0} / {bank.PiggyBankCapacity:N0}"), Texts(game));
        var mission = game.Await(game.Get<IDailyMissionManager>().GetCurrentDailyMission());
        Assert.Equal(top, mission?.DayScore);
        Assert.True(screen.View.ColoringIndicator.ActiveInHierarchy, "the new colour reached the colouring button");
        // If OnEnd never fired, landed is still null and reading its value throws, so this also
        // proves that the show ended in time.
        Assert.True(Vector2.Distance(landed!.Value, screen.View.ColoringPicture.Node.WorldPosition) < 1, "the drop fell into the picture");
        Assert.Null(game.Runner.Stage.Find<ColoringNewColor>());
        Assert.True(game.IsVisible("NextButton"));

        game.Click("NextButton");
        // Level 1 opens the first progress mission; its pop-up shows the step and leads on to the next level.
        game.Runner.RunUntil(() => game.Runner.Stage.Find<ProgressMissionPopUp>() is not null, "the mission's progress", 20);
        game.Runner.RunSeconds(6);
        var step = game.Runner.Stage.Find<ProgressMissionPopUp>()!;
        var range = step.ProgressMission!;
        // Both ends of the range count, hence the added ones: start 1, current 1 and end 5 would
        // read "1 of 5 levels won".
        Assert.Contains(FormattableString.Invariant($"{range.Current - range.Start + 1} of {range.End - range.Start + 1} levels won"), Texts(game));
        step.OnButtonClick();
        game.Runner.RunUntilScene("Game");

        Assert.Equal(2, SceneNavigator.GetParam<Level>(SceneParameter.CurrentLevel)?.Number);
    }

    [Fact]
    public void A_lost_game_offers_a_retry_of_the_same_level()
    {
        using var game = new LevelEndGame();
        var level = game.Levels.Single(l => l.Number == 3);

        var screen = game.Finish(level, 5, EndGameType.Lose);
        game.Runner.RunSeconds(5);

        Assert.False(screen.View.WinPage.ActiveSelf);
        Assert.False(game.IsVisible("NextButton"));
        Assert.Contains("Win to paint a piece", Texts(game));
        game.Click("LoseRestartButton");
        game.Runner.RunUntilScene("Game");
        // Reference equality holds because Finish passed this instance in and the retry must pass
        // it on.
        Assert.Same(level, SceneNavigator.GetParam<Level>(SceneParameter.CurrentLevel));
    }

    [Fact]
    public void Coming_back_from_the_picture_pays_nothing_again_and_shows_the_page_at_once()
    {
        using var game = new LevelEndGame();
        var level = game.Levels.Single(l => l.Number == 2);
        var top = level.Stars!.Max(s => s.Score);
        var bank = game.Get<IPiggyBankService>();
        game.Finish(level, top, EndGameType.Win);
        // The first visit has to finish paying before the amounts below are taken as the baseline.
        game.Runner.RunSeconds(10);
        var diamonds = bank.Diamonds;
        var dayScore = SceneNavigator.GetParam<DailyMission>(SceneParameter.DailyMission)?.DayScore;

        // Open, unlike Finish, stores no second game, and only the back flag is passed here.
        var screen = game.Open(new Dictionary<SceneParameter, object?> { [SceneParameter.IsFromBackScene] = true });

        Assert.Equal(diamonds, bank.Diamonds);
        Assert.Equal(dayScore, SceneNavigator.GetParam<DailyMission>(SceneParameter.DailyMission)?.DayScore);
        // Only the two frames inside Open have run since the page was set up, so the stars cannot
        // owe their fill to a long animation.
        Assert.All(screen.View.Stars, star => Assert.True(star.IsFilled));
        Assert.True(game.IsVisible("NextButton") && game.IsVisible("BonusButton"));
        Assert.False(SceneNavigator.HasParam(SceneParameter.IsFromBackScene));
    }

    private static List<string> Texts(LevelEndGame game) => [.. Pellix.Tools.Headless.VisibleWidgets.Texts(game.Runner.Stage)];
}
