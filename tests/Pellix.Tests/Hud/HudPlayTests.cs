using System.Text.Json;
using Pellix.Tests.Tools;

namespace Pellix.Tests.Hud;

/// <summary>The HUD of the real game, driven as a player does.</summary>
[Collection(nameof(SerialGames))]
public sealed class HudPlayTests
{
    private const string OneBoxLevel = """
        {"uuid":"hud-level","number":7,"width":5,"height":10,"ballsNumber":1,"skipPrice":-1,
         "stars":[{"score":10},{"score":20},{"score":30}],
         "blocks":[{"blockType":1,"boxType":1,"lifepoints":1,"x":2.5,"y":6.5,"width":1,"height":1,"color":"Red","textColor":"WhiteText"}]}
        """;

    [Fact]
    public void The_back_key_pauses_in_one_settings_pop_up_that_play_hides_and_the_next_press_shows_again()
    {
        using var play = new PlayFixture();
        var level = play.PathOf("level.json");
        File.WriteAllText(level, OneBoxLevel);

        var exit = play.Play($"""
            level {level}
            key escape
            wait 0.5
            state
            click "PLAY"
            wait 0.5
            state
            key escape
            wait 0.5
            state
            """, realGame: true);

        Assert.True(exit == 0, play.Errors);
        var states = play.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement).ToList();
        var popUps = states.Select(s => string.Join(",", s.GetProperty("popUps").EnumerateArray().Select(p => p.GetString()))).ToList();
        Assert.Equal(["GameSettingsPopUpNew", "", "GameSettingsPopUpNew"], popUps);
        Assert.Contains("LEVEL 7", states[0].GetProperty("texts").EnumerateArray().Select(t => t.GetString()));
        Assert.Contains("Paused", states[2].GetProperty("texts").EnumerateArray().Select(t => t.GetString()));
    }

    [Fact]
    public void The_pause_menu_sells_skip_and_scope_at_the_levels_own_prices()
    {
        using var play = new PlayFixture();
        var level = play.PathOf("level.json");
        File.WriteAllText(level, OneBoxLevel.Replace("\"skipPrice\":-1", "\"skipPrice\":30,\"useSniperScope\":true,\"sniperScopePrice\":22"));

        var exit = play.Play($"""
            level {level}
            click pause
            wait 1
            state
            """, realGame: true);

        Assert.True(exit == 0, play.Errors);
        var texts = JsonDocument.Parse(play.Output.Trim()).RootElement.GetProperty("texts").EnumerateArray().Select(t => t.GetString()).ToList();
        Assert.Contains("30", texts);
        Assert.Contains("22", texts);
        Assert.DoesNotContain("200", texts);
    }

    [Fact]
    public void A_won_level_goes_on_to_the_level_end_screen_with_its_score()
    {
        using var play = new PlayFixture();
        var level = play.PathOf("level.json");
        File.WriteAllText(level, OneBoxLevel);

        var exit = play.Play($"""
            level {level}
            throw 90
            until phase EndGame
            until scene FinishMenu
            until text "Well done!"
            state
            """, realGame: true);

        Assert.True(exit == 0, play.Errors);
        var state = JsonDocument.Parse(play.Output.Trim()).RootElement;
        Assert.Equal("FinishMenu", state.GetProperty("scene").GetString());
        Assert.Contains("LEVEL 7", state.GetProperty("texts").EnumerateArray().Select(t => t.GetString()));
    }
}
