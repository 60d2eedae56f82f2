using Pellix.Tests.Hud;

namespace Pellix.Tests.Gameplay.Running;

/// <summary>The pause menu offers the level's own skip and scope prices, and no skip once the level is done.</summary>
[Collection(nameof(SerialGames))]
public sealed class PauseMenuPricesTests
{
    [Fact]
    public void The_pause_menu_shows_the_levels_prices_and_locks_the_skip_after_a_win()
    {
        using var play = new OneBoxPlay("priced-level", 9, "\"skipPrice\":150,\"sniperScopePrice\":35");

        var texts = play.Play($"""
            level {play.LevelPath}
            key escape
            wait 0.5
            state
            click "PLAY"
            wait 0.5
            throw 90
            until scene FinishMenu
            level {play.LevelPath}
            key escape
            wait 0.5
            state
            """).Select(OneBoxPlay.Texts).ToList();

        Assert.Contains("150", texts[0]);
        Assert.Contains("35", texts[0]);
        Assert.DoesNotContain("150", texts[1]);
        Assert.Contains("35", texts[1]);
    }
}
