namespace Pellix.Tests.Hud;

/// <summary>The HUD of the real game, driven as a player does.</summary>
[Collection(nameof(SerialGames))]
public sealed class HudPlayTests
{
    [Fact]
    public void The_back_key_pauses_in_one_settings_pop_up_that_play_hides_and_the_next_press_shows_again()
    {
        using var play = new OneBoxPlay("hud-level", 7, "\"skipPrice\":-1");

        var states = play.Play($"""
            level {play.LevelPath}
            key escape
            wait 0.5
            state
            click "PLAY"
            wait 0.5
            state
            key escape
            wait 0.5
            state
            """);

        var popUps = states.Select(s => string.Join(",", s.GetProperty("popUps").EnumerateArray().Select(p => p.GetString()))).ToList();
        Assert.Equal(["GameSettingsPopUpNew", "", "GameSettingsPopUpNew"], popUps);
        Assert.Contains("LEVEL 7", OneBoxPlay.Texts(states[0]));
        Assert.Contains("Paused", OneBoxPlay.Texts(states[2]));
    }

    [Fact]
    public void The_pause_menu_sells_skip_and_scope_at_the_levels_own_prices()
    {
        using var play = new OneBoxPlay("hud-level", 7, "\"skipPrice\":30,\"useSniperScope\":true,\"sniperScopePrice\":22");

        var states = play.Play($"""
            level {play.LevelPath}
            click pause
            wait 1
            state
            """);

        var texts = OneBoxPlay.Texts(states.Single());
        Assert.Contains("30", texts);
        Assert.Contains("22", texts);
        Assert.DoesNotContain("200", texts);
    }

    [Fact]
    public void A_won_level_goes_on_to_the_level_end_screen_with_its_score()
    {
        using var play = new OneBoxPlay("hud-level", 7, "\"skipPrice\":-1");

        var states = play.Play($"""
            level {play.LevelPath}
            throw 90
            until phase EndGame
            until scene FinishMenu
            until text "Well done!"
            state
            """);

        var state = states.Single();
        Assert.Equal("FinishMenu", state.GetProperty("scene").GetString());
        Assert.Contains("LEVEL 7", OneBoxPlay.Texts(state));
    }
}
