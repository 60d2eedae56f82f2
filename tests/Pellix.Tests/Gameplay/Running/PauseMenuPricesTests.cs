using System.Text.Json;
using Pellix.Tests.Tools;

namespace Pellix.Tests.Gameplay.Running;

/// <summary>The pause menu offers the level's own skip and scope prices, and no skip once the level is done.</summary>
[Collection(nameof(SerialGames))]
public sealed class PauseMenuPricesTests
{
    private const string OneBoxLevel = """
        {"uuid":"priced-level","number":9,"width":5,"height":10,"ballsNumber":1,"skipPrice":150,"sniperScopePrice":35,
         "stars":[{"score":10},{"score":20},{"score":30}],
         "blocks":[{"blockType":1,"boxType":1,"lifepoints":1,"x":2.5,"y":6.5,"width":1,"height":1,"color":"Red","textColor":"WhiteText"}]}
        """;

    [Fact]
    public void The_pause_menu_shows_the_levels_prices_and_locks_the_skip_after_a_win()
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
            throw 90
            until scene FinishMenu
            level {level}
            key escape
            wait 0.5
            state
            """, realGame: true);

        Assert.True(exit == 0, play.Errors);
        var texts = play.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("texts").EnumerateArray().Select(t => t.GetString()).ToList())
            .ToList();
        Assert.Contains("150", texts[0]);
        Assert.Contains("35", texts[0]);
        Assert.DoesNotContain("150", texts[1]);
        Assert.Contains("35", texts[1]);
    }
}
