/*
 * Measures what the level-end page and a reward pop-up do between opening and rest: star scale,
 * button slide, mission bar, button light, bank picture and slot height. Tests of a movement
 * advance frame by frame and keep extremes or a list of samples, because the final state alone
 * would not show the path. Others prepare their input before Finish, such as a mission placed in
 * SceneNavigator or a remote-values file written before the game starts, so that it is there when
 * the page is filled. Expected sizes come from the constants of FinishMenuAnimations and
 * RewardPopUp, so the tests follow a change of those values.
 */
using Pellix.App.Navigation;
using Pellix.Core;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Menus.LevelEnd;
using Pellix.Menus.PiggyBank;
using Pellix.Platform.Config;
using Pellix.Progression.Missions.Daily;
using Pellix.Progression.PiggyBank;
using Pellix.Tests.Platform;
using Pellix.Ui.PopUps;

namespace Pellix.Tests.Menus.LevelEnd;

/// <summary>What the level-end screen and its reward pop-ups show while they animate, on the real game.</summary>
[Collection(nameof(SerialGames))]
public sealed class LevelEndPresentationTests
{
    [Fact]
    public void A_win_pops_its_stars_slides_the_buttons_up_by_their_own_height_and_leaves_the_screen_in_place()
    {
        using var game = new LevelEndGame();
        var level = game.Levels.MinBy(l => l.Number)!;
        var screen = game.Finish(level, level.Stars!.Max(s => s.Score), EndGameType.Win);
        var view = screen.View;
        var home = view.HomeButton.Widget();
        // Taken straight after Finish, before the slide moves the button; both the start and the
        // end of the slide are measured from it.
        var rest = home.Position.Y;
        var screenPlace = view.SafeArea.Widget().Position;
        var lowestHome = float.MaxValue;
        var largestStar = 0f;
        var screenMoved = false;

        for (var frame = 0; frame < 600; frame++)
        {
            game.Runner.RunFrames(1);
            largestStar = Math.Max(largestStar, view.Stars.Max(s => s.Node.LocalScale.X));
            // Positions count only while the button is shown, so the lowest one is a place where
            // the slide really displayed it.
            if (view.HomeButton.ActiveSelf)
            {
                lowestHome = Math.Min(lowestHome, home.Position.Y);
            }

            // Latches, so a shift in a single frame is enough to fail even if the screen returns
            // to its place.
            screenMoved |= view.SafeArea.Widget().Position != screenPlace;
        }

        // A punch of 1.5 swings the star well past one and a half times its size; one of 0.5 never reaches it.
        Assert.InRange(largestStar, 1.6f, 2.6f);
        // Y grows upwards here, so the slide starts below rest: a button 100 high with a factor of
        // 1 and a rest of 300 would start at 200.
        var start = rest - (FinishMenuAnimations.SlideUpHeights * home.SizeDelta.Y);
        // The two units above the start allow for the first shown frame having moved a little
        // already.
        Assert.InRange(lowestHome, start, start + 2);
        Assert.Equal(rest, home.Position.Y, 3);
        Assert.False(screenMoved);
    }

    [Fact]
    public void The_mission_bar_runs_from_one_to_the_missions_score_and_advances_by_the_games_score()
    {
        using var game = new LevelEndGame();
        var mission = game.Await(game.Get<IDailyMissionManager>().GetCurrentDailyMission());
        Assert.NotNull(mission);
        // Copied as a number before the game is stored, so that a later change to the mission
        // cannot alter the baseline.
        var before = mission.DayScore;
        var level = game.Levels.MinBy(l => l.Number)!;
        var score = level.Stars!.Min(s => s.Score);

        var screen = game.Finish(level, score, EndGameType.Win);
        game.Runner.RunSeconds(8);

        var bar = screen.View.MissionBar;
        Assert.Equal(1, bar.minimum);
        Assert.Equal(mission.Score, bar.maximum);
        Assert.Equal(before + score, bar.current);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(101, 0.5f)]
    public void The_mission_bar_fills_by_the_share_of_the_missions_score_a_one_point_mission_included(int missionScore, float fill)
    {
        using var game = new LevelEndGame();
        var step = new DailyMissionItem { score = missionScore, bonusItem = new BonusItem { bonus = BonusType.Coin, number = 7 } };
        // The date comes from the game's own clock, not the machine's, so the mission belongs to
        // the day the game is playing.
        var today = game.Runner.WallClock.GetLocalNow().DateTime.Date;
        // Set before Finish, so the page works with this mission and not with the one synced at
        // launch.
        SceneNavigator.SetParam(SceneParameter.DailyMission, new DailyMission { DayNumber = 1, Score = missionScore, Items = [step], Date = today });

        var screen = game.Finish(game.Levels.MinBy(l => l.Number)!, 51, EndGameType.Win);
        game.Runner.RunSeconds(8);

        var bar = screen.View.MissionBar;
        Assert.Equal(missionScore, bar.maximum);
        // The bar starts at 1, so 51 points of 101 fill (51 - 1) / (101 - 1) = 0.5. A one-point
        // mission has a range of 1 - 1 = 0 and must read as full instead of dividing by zero.
        Assert.Equal(fill, bar.mask!.Value, 3);
    }

    [Fact]
    public void A_disabled_bonus_button_puts_out_its_own_light_and_keeps_the_mask_of_its_sweep()
    {
        using var game = new LevelEndGame();
        var level = game.Levels.Single(l => l.Number == 2);
        var screen = game.Finish(level, level.Stars!.Max(s => s.Score), EndGameType.Win);
        game.Runner.RunSeconds(10);
        // Guards the setup: the button can also be an offerwall or absent, and the steps below
        // need the rewarded one.
        Assert.Equal(FinishMenuController.WinBonus.Rewarded, screen.Visit.WinBonus);
        var button = screen.View.BonusButton;
        // A layout that gives the button a light of its own beside the sweep.
        var glow = new Node(FinishMenuAnimations.ButtonGlowName) { new Widget().Stretch() };
        button.Add(glow);
        var mask = button["Mask"]!;

        game.Click("BonusButton");
        game.Runner.RunFrames(2);
        // Only the light goes out. The mask must stay active because the sweep's Flare sits
        // beneath it.
        Assert.Equal((false, true), (glow.ActiveSelf, mask.ActiveSelf));

        screen.Animations.EnableBonusButton();
        game.Runner.RunSeconds(0.5);
        Assert.Equal((true, true), (glow.ActiveSelf, mask.ActiveSelf));
        Assert.True(mask["Flare"]!.Widget().Position.X > 0, "the sweep runs again");
    }

    [Theory]
    [InlineData("DiamondsBox", DiamondsCollectionContainer.DiamondsBox)]
    [InlineData("PiggyBank", DiamondsCollectionContainer.PiggyBank)]
    public void The_bank_card_shows_the_look_the_bank_has(string configured, DiamondsCollectionContainer container)
    {
        // Declared before the game, so it is disposed after it and the folder outlives the game
        // that reads from it.
        using var data = new TempFolder();
        // With three dollar signs only triple braces interpolate, which leaves the single and
        // double braces as plain JSON.
        File.WriteAllText(Path.Combine(data.Path, LocalRemoteConfigService.FileName), $$$"""{"active":{"diamonds_collection_container":"{{{configured}}}"}}""");
        using var game = new LevelEndGame(dataDirectory: data.Path);
        Assert.Equal(container, game.Get<IPiggyBankService>().DiamondsCollectionContainer);
        var level = game.Levels.MinBy(l => l.Number)!;

        // Both results run in one game, since the win and the lose page have to show the same
        // picture.
        foreach (var result in (EndGameType[])[EndGameType.Win, EndGameType.Lose])
        {
            var screen = game.Finish(level, result == EndGameType.Win ? level.Stars!.Max(s => s.Score) : 0, result);
            Assert.Equal(container.GetSprite(), screen.View.PiggyBankPicture.Source);
        }
    }

    [Fact]
    public void A_reward_pop_ups_button_opens_its_place_to_full_height_before_it_pops_in()
    {
        using var game = new LevelEndGame();
        var screen = game.Finish(game.Levels.MinBy(l => l.Number)!, 0, EndGameType.Lose);
        var popUp = game.Get<PopUpManager>().ShowLevelBonusPopUp(screen.Node, new LevelBonus(2, 0, 60, default, new BonusItem { bonus = BonusType.Coin, number = 40 }));
        var slot = game.Runner.Stage.FindNode("Submit")!.Widget();
        var heights = new List<float>();

        // The first pass runs even if the animation has not begun; after that the loop ends with
        // the animation or the pop-up, and 600 frames cap a pop-up that never settles.
        while (popUp.IsAlive && (heights.Count == 0 || popUp.IsAnimating) && heights.Count < 600)
        {
            game.Runner.RunFrames(1);
            heights.Add(slot.SizeDelta.Y);
        }

        Assert.Contains(heights, h => h < 10);
        // A height in between proves that the slot grows over several frames; a jump from closed
        // to full would leave no such sample.
        Assert.Contains(heights, h => h > 40 && h < 90);
        Assert.Equal(RewardPopUp.SubmitHeight, heights[^1]);
    }
}
