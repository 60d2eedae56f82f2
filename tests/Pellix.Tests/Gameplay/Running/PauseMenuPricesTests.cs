/*
 * Scripts one session on a single-box level: open the pause menu, win with one throw, then open
 * the same level and its pause menu again. Each State step records the visible texts, so the first
 * entry is from before the win and the second from after it.
 */
using Pellix.Engine.Input;
using Pellix.Tests.Hud;
using Pellix.Tools.Play;

namespace Pellix.Tests.Gameplay.Running;

/// <summary>The pause menu offers the level's own skip and scope prices, and no skip once the level is done.</summary>
[Collection(nameof(SerialGames))]
public sealed class PauseMenuPricesTests
{
    [Fact]
    public void The_pause_menu_shows_the_levels_prices_and_locks_the_skip_after_a_win()
    {
        using var play = new OneBoxPlay("priced-level", 9, "\"skipPrice\":150,\"sniperScopePrice\":35");

        var texts = play.Play(new PlayScript()
            .Level(play.LevelPath)
            .Key(Key.Escape)
            .Wait(0.5)
            .State()
            .ClickText("PLAY")
            .Wait(0.5)
            .Throw(90)
            .UntilScene("FinishMenu")
            .Level(play.LevelPath)
            .Key(Key.Escape)
            .Wait(0.5)
            .State()).Select(OneBoxPlay.Texts).ToList();

        Assert.Contains("150", texts[0]);
        Assert.Contains("35", texts[0]);
        // The scope price of 35 stays on offer after the win; only the skip price of 150
        // disappears.
        Assert.DoesNotContain("150", texts[1]);
        Assert.Contains("35", texts[1]);
    }
}
