/*
 * Checks what happens when a running level is left, and when extra balls or a video are still
 * pending at that moment. HudGame stands around the HUD, and its Level, Statistics and Texts show
 * what the HUD asked for. Actions run through OnMainLoop, then the runner advances for a set time
 * or until a condition holds, so that delayed effects appear before the assertions. OpenSettings
 * and Press give the tests a shared way to the pause menu and its two exits.
 */
using Pellix.App.Navigation;
using Pellix.Hud.Settings;
using Pellix.Menus.MainMenu;

namespace Pellix.Tests.Hud;

/// <summary>The ways out of a running level, and what the HUD still owes the player on the way.</summary>
[Collection(nameof(SerialGames))]
public sealed class LeavingTests
{
    [Theory]
    [InlineData("exit", "exit", "menu")]
    [InlineData("restart", "restart", "restart")]
    [InlineData("exit", "restart", "menu")]
    [InlineData("restart", "exit", "restart")]
    public void Two_presses_on_the_pause_menus_ways_out_store_the_game_once_and_leave_once_by_the_first(string first, string second, string left)
    {
        using var game = new HudGame();
        var settings = OpenSettings(game);

        // Both presses share one callback, so no frame runs between them and the second comes
        // while the first is still being dealt with.
        game.OnMainLoop(() =>
        {
            Press(settings, first);
            Press(settings, second);
        });
        game.Runner.RunUntil(() => game.Level.Leaves.Count > 0, "the level to be left");
        // Runs on after the first leave, so that a second one arriving late would still be
        // recorded and break the exact list below.
        game.Runner.RunSeconds(0.5);

        Assert.Equal(1, game.Statistics.Saves);
        // Checks number and kind together: for exit followed by restart the list must hold just
        // "menu".
        Assert.Equal([left], game.Level.Leaves);
        game.Runner.Shutdown();
    }

    // A notice whose text cannot be read is let go: the player still leaves.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_that_cannot_be_stored_is_left_all_the_same_with_a_notice(bool noticeFails)
    {
        using var game = new HudGame();
        game.Statistics.Fails = true;
        if (noticeFails)
        {
            game.Strings.Failing.Add("AutoPopUp.SaveError");
        }

        game.OnMainLoop(game.Menu.RestartGame);
        game.Runner.RunUntil(() => game.Level.Leaves.Count > 0, "the level to be left");

        Assert.Equal(["restart"], game.Level.Leaves);
        // The notice is expected exactly when its text can be read; with noticeFails true it must
        // be absent, while the level is left in both cases.
        Assert.Equal(!noticeFails, game.Texts.Contains("Your game could not be saved"));
        game.Runner.Shutdown();
    }

    [Fact]
    public void Extra_balls_arrive_once_when_their_notice_lands()
    {
        using var game = new HudGame();

        game.OnMainLoop(() => game.Menu.AddFreeBalls("Settings"));
        game.Runner.RunSeconds(4);

        // One entry of 3 balls after four seconds: the grant came, and did not come twice.
        Assert.Equal([(3, true)], game.Level.Balls);
        game.Runner.Shutdown();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Extra_balls_still_in_flight_are_not_given_to_a_level_left_meanwhile(bool sceneGone)
    {
        using var game = new HudGame();

        game.OnMainLoop(() => game.Menu.AddFreeBalls("Settings"));
        game.Runner.RunSeconds(0.5);
        // Two ways for the level to go: the menu scene is loaded without asking the HUD, or the
        // HUD itself restarts.
        game.OnMainLoop(sceneGone ? () => game.Runner.Stage.Scenes.Load(MainMenuScene.Name) : game.Menu.RestartGame);
        // The same four seconds that let the balls land in the test above, so an empty list means
        // they were dropped and not merely late.
        game.Runner.RunSeconds(4);

        Assert.Empty(game.Level.Balls);
        game.Runner.Shutdown();
    }

    [Fact]
    public void Closing_the_pause_menu_while_its_video_is_requested_stops_the_request_and_hides_the_indicator()
    {
        // Without a video to show, the request would wait out its time with the indicator up.
        using var game = new HudGame(noFill: true);
        var settings = OpenSettings(game);
        game.OnMainLoop(settings.AddFreeBalls);
        // Shows that the indicator was up, so that its absence at the end proves it was taken
        // down.
        Assert.NotNull(game.Runner.Stage.FindNode("ActivityIndicator"));

        game.OnMainLoop(settings.CloseGameSettingsPopUp);
        // Gives a request that was not stopped the time to run out and show its notice.
        game.Runner.RunSeconds(9);
        // The menu is opened again before the search, so an indicator left standing inside the
        // closed menu does not go unnoticed with it.
        OpenSettings(game);

        Assert.Null(game.Runner.Stage.FindNode("ActivityIndicator"));
        Assert.DoesNotContain("No video right now. Try again later!", game.Texts);
        Assert.Empty(game.Level.Balls);
        game.Runner.Shutdown();
    }

    private static GameSettingsPopUpNew OpenSettings(HudGame game)
    {
        game.OnMainLoop(game.Menu.ShowGameSettingsPopUp);
        game.Runner.RunSeconds(0.6);
        return game.Menu.GameSettingsPopUp!;
    }

    /// <summary>
    /// Only "exit" is compared; any other value presses restart.
    /// </summary>
    private static void Press(GameSettingsPopUpNew settings, string button)
    {
        if (button == "exit")
        {
            settings.ExitGame();
        }
        else
        {
            settings.RestartGame();
        }
    }
}
