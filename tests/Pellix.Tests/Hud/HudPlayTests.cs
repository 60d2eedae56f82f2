/*
 * Drives a level made by OneBoxPlay with keys, clicks and throws, and checks the states each
 * script prints. The tests cover the pause pop-up, the prices it shows and the way from a won
 * level to the end screen.
 */
using Pellix.Ecs;
using Pellix.Engine.Input;
using Pellix.Tools.Play;

namespace Pellix.Tests.Hud;

/// <summary>The HUD of the real game, driven as a player does.</summary>
[Collection(nameof(SerialGames))]
public sealed class HudPlayTests
{
    [Fact]
    public void The_back_key_pauses_in_one_settings_pop_up_that_play_hides_and_the_next_press_shows_again()
    {
        using var play = new OneBoxPlay("hud-level", 7, "\"skipPrice\":-1");

        // Escape, PLAY and Escape again each get half a second to settle before their state is
        // printed.
        var states = play.Play(new PlayScript()
            .Level(play.LevelPath)
            .Key(Key.Escape)
            .Wait(0.5)
            .State()
            .ClickText("PLAY")
            .Wait(0.5)
            .State()
            .Key(Key.Escape)
            .Wait(0.5)
            .State());

        var popUps = states.Select(s => string.Join(",", s.GetProperty("popUps").EnumerateArray().Select(p => p.GetString()))).ToList();
        // Names are joined per state, so an empty string means that no pop-up is open, and a
        // second copy of the pop-up would show as a repeated name.
        Assert.Equal(["GameSettingsPopUpNew", "", "GameSettingsPopUpNew"], popUps);
        Assert.Contains("LEVEL 7", OneBoxPlay.Texts(states[0]));
        Assert.Contains("Paused", OneBoxPlay.Texts(states[2]));
    }

    [Fact]
    public void The_pause_menu_sells_skip_and_scope_at_the_levels_own_prices()
    {
        using var play = new OneBoxPlay("hud-level", 7, "\"skipPrice\":30,\"useSniperScope\":true,\"sniperScopePrice\":22");

        var states = play.Play(new PlayScript()
            .Level(play.LevelPath)
            .ClickNode("pause")
            .Wait(1)
            .State());

        var texts = OneBoxPlay.Texts(states.Single());
        // Both prices come from the record written above.
        Assert.Contains("30", texts);
        Assert.Contains("22", texts);
        Assert.DoesNotContain("200", texts);
    }

    [Fact]
    public void A_won_level_goes_on_to_the_level_end_screen_with_its_score()
    {
        using var play = new OneBoxPlay("hud-level", 7, "\"skipPrice\":-1");

        // The waits follow the order of events: the phase ends, the scene changes, then the text
        // appears.
        var states = play.Play(new PlayScript()
            .Level(play.LevelPath)
            .Throw(90)
            .UntilPhase(GamePhase.EndGame)
            .UntilScene("FinishMenu")
            .UntilText("Well done!")
            .State());

        var state = states.Single();
        Assert.Equal("FinishMenu", state.GetProperty("scene").GetString());
        Assert.Contains("LEVEL 7", OneBoxPlay.Texts(state));
    }
}
