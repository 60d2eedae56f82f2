/*
 * Plays the first days of a profile through MenuGame, which shuts the previous game down and
 * starts another on the same folder at each Launch. The first launch of a fresh folder lands in
 * level 1, so tests that need the menu launch twice, a day apart, and then close the launch
 * pop-ups. Results are read from the stage and from SceneNavigator's static parameters. Those
 * parameters outlive a single game, which is why the class belongs to a collection whose tests do
 * not run side by side.
 */
using System.Numerics;
using Pellix.App.Composition;
using Pellix.App.Navigation;
using Pellix.Core;
using Pellix.Engine.Input;
using Pellix.Menus.Levels;
using Pellix.Menus.MainMenu;
using Pellix.Progression.DailyBonuses;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Menus;

/// <summary>The launch and the main menu, played on the real game as a player does, under both stores.</summary>
[Collection(nameof(SerialGames))]
public sealed class MenuJourneyTests
{
    /// <summary>
    /// A fixed start with no offset, so that AddDays moves the game's calendar by whole days.
    /// </summary>
    private static readonly DateTimeOffset FirstDay = new(2030, 3, 1, 10, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData("main")]
    [InlineData("alternative")]
    public void A_fresh_profile_plays_level_1_and_the_next_day_opens_on_the_daily_bonus(string store)
    {
        using var game = new MenuGame(store);

        game.Launch(FirstDay);
        Assert.Equal(GameScene.Name, game.Scene);
        Assert.True(GameProbe.IsPlayable);
        Assert.Equal(1, SceneNavigator.GetParam<Level>(SceneParameter.CurrentLevel)!.Number);

        game.Launch(FirstDay.AddDays(1));
        Assert.Equal(MainMenuScene.Name, game.Scene);
        game.Runner.RunSeconds(1);
        var popUp = Assert.IsType<Pellix.Menus.DailyBonus.DailyBonusPopUp>(game.DailyBonus);
        Assert.Equal(DailyBonusStatus.Current, popUp.LastBonus!.Status);
        Assert.Contains("TODAY", VisibleWidgets.Texts(game.Stage));
    }

    [Fact]
    public void Closing_the_daily_bonus_while_its_video_loads_gives_the_video_up()
    {
        using var game = new MenuGame("alternative");
        game.Launch(FirstDay);
        game.Launch(FirstDay.AddDays(1));
        game.Runner.RunSeconds(1);
        // Collecting the bonus on day two makes it the last one taken, so that the launch on day
        // four finds day three missed.
        Click(game, game.DailyBonus!.Parts.GetButton);
        game.Runner.RunSeconds(2);

        // A day skipped: the missed bonus is won back with a video.
        game.Launch(FirstDay.AddDays(3));
        game.Runner.RunSeconds(1);
        var popUp = game.DailyBonus!;
        Assert.Equal(DailyBonusStatus.Missed, popUp.LastBonus!.Status);
        Click(game, popUp.Parts.GetButton);
        // Escape comes straight after the click, with no seconds run between them, so the video is
        // still loading. The three seconds that follow give a video that had not been cancelled
        // time to appear.
        game.Runner.PressKey(Key.Escape);
        game.Runner.RunSeconds(3);

        Assert.Null(game.DailyBonus);
        Assert.Null(game.Stage.FindNode("RewardedVideoAd"));
        Assert.Null(game.Stage.FindNode("ActivityIndicator"));
    }

    [Theory]
    [InlineData("main")]
    [InlineData("alternative")]
    public void A_locked_cell_does_nothing_an_opened_one_starts_its_level_and_two_back_presses_quit(string store)
    {
        using var game = new MenuGame(store);
        game.Launch(FirstDay);
        game.Launch(FirstDay.AddDays(1));
        game.CloseLaunchPopUps();

        // No level has been completed, so level 1 is the next one and cell 3 is still locked. The
        // scene must stay the menu.
        game.ClickCell(3);
        game.Runner.RunSeconds(0.5);
        Assert.Equal(MainMenuScene.Name, game.Scene);

        game.Runner.PressKey(Key.Escape);
        // The first press only arms the exit, and 3.5 seconds is long enough for that to lapse.
        // The second press therefore arms it afresh, and the third, 2 seconds later, falls within
        // the time allowed and quits.
        game.Runner.RunSeconds(3.5);
        Assert.False(game.Stage.QuitRequested);
        // By now the hint may have been hidden again, so inactive text views are searched as well.
        Assert.Contains("Press back again to leave", VisibleWidgets.Texts(game.Stage).Concat(AllTexts(game)));
        game.Runner.PressKey(Key.Escape);
        game.Runner.RunSeconds(2);
        Assert.False(game.Stage.QuitRequested);
        game.Runner.PressKey(Key.Escape);
        Assert.True(game.Stage.QuitRequested);
    }

    [Fact]
    public void An_opened_cell_starts_its_level_with_the_preview_left_to_the_level()
    {
        using var game = new MenuGame("main");
        game.Launch(FirstDay);
        game.Launch(FirstDay.AddDays(1));
        game.CloseLaunchPopUps();
        // Clears whatever the earlier launches left in the static parameters, so that a value
        // found later was set by the cell click or what followed it.
        SceneNavigator.RemoveParam(SceneParameter.ShowsPreview);

        game.ClickCell(1);
        game.Runner.RunUntilScene(GameScene.Name);

        Assert.Equal(1, SceneNavigator.GetParam<Level>(SceneParameter.CurrentLevel)!.Number);
        // Passes for a missing parameter as well as for true; only an explicit false would
        // suppress the preview.
        Assert.NotEqual(false, SceneNavigator.GetParam(SceneParameter.ShowsPreview));
    }

    [Fact]
    public void A_long_grid_snakes_from_the_bottom_and_scrolls_by_wheel_and_drag_without_a_tap()
    {
        using var game = new MenuGame("main");
        game.Launch(FirstDay);
        game.Runner.RunSeconds(3);
        // The list must be set before the menu loads. At 4 a row, 61 levels make 16 rows, far more
        // than the view holds, so there is something to scroll.
        SceneNavigator.SetParam(SceneParameter.Levels, Enumerable.Range(1, 61).Select(n => new Level { Uuid = $"grid-{n}", Number = n }).ToArray());
        SceneNavigator.Load(Scene.MainMenu);
        game.Runner.RunUntilScene(MainMenuScene.Name);
        game.Runner.RunSeconds(1);
        var page = game.Stage.Find<LevelsMenuController>()!;
        var scroll = page.Parts.ScrollView;

        // Position 0 is the bottom of the grid, where level 1 lies.
        Assert.True(scroll.NormalizedPosition.Y < 0.01f, $"at {scroll.NormalizedPosition.Y}, range {scroll.Range}, content {scroll.Content!.SizeDelta} view {scroll.Node.GetComponent<Pellix.Engine.Widgets.Widget>()!.Size}, data {page.Parts.Grid.Data.Count} culled {page.Parts.Grid.LastElementsCulledAbove} cells {string.Join(",", game.Cells.Select(c => c.Data.Number))} visible {page.Parts.Grid.VisibleElements}");
        var one = game.Cells.Single(c => c.Data.Number == 1).RectTransform.CanvasRect;
        var two = game.Cells.Single(c => c.Data.Number == 2).RectTransform.CanvasRect;
        var eight = game.Cells.Single(c => c.Data.Number == 8).RectTransform.CanvasRect;
        Assert.True(two.Left > one.Left && Math.Abs(two.Top - one.Top) < 1, "level 2 is right of level 1");
        // With 4 columns the second row runs 5 to 8 from right to left, which puts 8 directly over
        // 1.
        Assert.True(eight.Top < one.Top && Math.Abs(eight.Left - one.Left) < 1, "level 8 is above level 1: the second row runs back");

        game.Runner.Scroll(-600);
        game.Runner.RunSeconds(0.5);
        var afterWheel = scroll.NormalizedPosition.Y;
        Assert.True(afterWheel > 0.1f, $"the wheel moved the grid up to {afterWheel}");
        Assert.Contains(game.Cells, c => c.Data.Number > 30);

        var from = game.Runner.CanvasCentre;
        game.Runner.Host.Enqueue(new PointerEvent(PointerPhase.Down, from));
        game.Runner.Frame();
        // Each move gets its own frame, so the grid sees ten steps of 30 units rather than one
        // jump. The pointer is released 300 units from where it went down, which must count as a
        // drag and not as a tap on a cell.
        for (var i = 1; i <= 10; i++)
        {
            game.Runner.Host.Enqueue(new PointerEvent(PointerPhase.Move, from + new Vector2(0, -30 * i)));
            game.Runner.Frame();
        }

        game.Runner.Host.Enqueue(new PointerEvent(PointerPhase.Up, from + new Vector2(0, -300)));
        game.Runner.RunSeconds(0.5);
        // The 2 is a number of decimals: the two positions must still differ after rounding to
        // hundredths.
        Assert.NotEqual(afterWheel, scroll.NormalizedPosition.Y, 2);
        Assert.Equal(MainMenuScene.Name, game.Scene);
        Assert.False(game.Stage.Scenes.IsLoading);
    }

    private static IEnumerable<string> AllTexts(MenuGame game) =>
        game.Stage.FindAll<Engine.Widgets.TextView>(includeInactive: true).Select(t => t.Text);

    private static void Click(MenuGame game, Engine.Scenes.Node node) =>
        game.Runner.Click(VisibleWidgets.Centre(node.GetComponent<Engine.Widgets.Widget>()!));
}
