/*
 * Checks that the score and diamond counters end on the current value, and that the overlay shown
 * for a spend dims the screen correctly. The tests change the score or the wallet on the main loop
 * of a HudGame, let frames run and read the texts, nodes and particles of the layout. Several of
 * them act at a chosen moment of an animation, so the run times and their order matter.
 */
using Pellix.App.Wallet;
using Pellix.Engine.Particles;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;

namespace Pellix.Tests.Hud;

/// <summary>The HUD's counters roll their digits to the value they stand for, whatever came in meanwhile.</summary>
[Collection(nameof(SerialGames))]
public sealed class HudCounterTests
{
    [Fact]
    public void The_score_rolls_to_the_latest_score_when_a_new_one_comes_in_mid_roll()
    {
        using var game = new HudGame();
        var score = game.Menu.Layout.ScoreText;

        game.OnMainLoop(() => game.Menu.GameContext!.ReplaceScore(120));
        game.Runner.RunSeconds(0.4);
        // Read 0.4 seconds into the roll to 120, to prove that the second score really interrupts
        // it.
        var midway = score.Text;
        game.OnMainLoop(() => game.Menu.GameContext!.ReplaceScore(150));
        // Long enough for the new roll to finish; ending on 120 would mean that the first roll had
        // won.
        game.Runner.RunSeconds(1.2);

        Assert.NotEqual("120", midway);
        Assert.Equal("150", score.Text);
        game.Runner.Shutdown();
    }

    [Fact]
    public void A_spend_slides_in_the_diamond_counter_which_bursts_and_rolls_to_the_new_balance()
    {
        using var game = new HudGame();
        var wallet = (IWalletService)game.Runner.Stage.Services.GetService(typeof(IWalletService))!;
        var counter = game.Menu.Layout.CurrenciesAnimationContainer.diamondsImage;
        var burst = counter["Icon"]!.RequireComponent<ParticleEffect>();
        var burstSeen = false;

        game.OnMainLoop(() => wallet.DecreaseValue(InGameCurrency.Diamond.GetCurrencyId(), 5, "Test").Forget());
        // The burst is short-lived, so it is sampled after each of the 120 frames rather than once
        // at the end.
        for (var i = 0; i < 120; i++)
        {
            game.Runner.Frame();
            burstSeen |= burst.IsRunning;
        }

        // Leaves the digits time to settle before they are compared with the wallet's own balance.
        game.Runner.RunSeconds(2);

        Assert.True(burstSeen);
        Assert.Equal(wallet.GetCurrencyValue(InGameCurrency.Diamond.GetCurrencyId()).ToString(System.Globalization.CultureInfo.InvariantCulture),
            counter["Counter"]!.RequireComponent<TextView>().Text);
        game.Runner.Shutdown();
    }

    [Fact]
    public void A_spend_just_after_the_last_one_slid_out_keeps_its_dimming()
    {
        using var game = new HudGame();
        var wallet = (IWalletService)game.Runner.Stage.Services.GetService(typeof(IWalletService))!;
        var overlay = game.Menu.Layout.CurrenciesAnimationContainer;
        // Inactive nodes are included because the dimming may be switched off when it is looked
        // up.
        var dimming = game.Runner.Stage.FindNode("ObscuringScreen", includeInactive: true)!;
        void Spend() => game.OnMainLoop(() => wallet.DecreaseValue(InGameCurrency.Diamond.GetCurrencyId(), 1, "Test").Forget());

        Spend();
        game.Runner.RunUntil(() => overlay.IsAnimating, "the first overlay");
        // Waits for the very end of the first overlay, so the second spend falls right after it.
        // Clean-up left over from the first must not switch off the dimming of the second.
        game.Runner.RunUntil(() => !overlay.IsAnimating, "the first overlay to end");
        Spend();
        game.Runner.RunSeconds(0.5);

        Assert.True(overlay.IsAnimating);
        Assert.True(dimming.ActiveSelf);
        game.Runner.Shutdown();
    }

    [Fact]
    public void The_dimming_ends_below_a_shown_banner()
    {
        using var game = new HudGame();
        var wallet = (IWalletService)game.Runner.Stage.Services.GetService(typeof(IWalletService))!;
        var banner = game.Runner.Stage.Find<Pellix.App.Ads.AdsContainer>()!;
        var dimming = game.Runner.Stage.FindNode("ObscuringScreen", includeInactive: true)!;

        game.OnMainLoop(() => wallet.DecreaseValue(InGameCurrency.Diamond.GetCurrencyId(), 1, "Test").Forget());
        game.Runner.RunSeconds(0.5);

        // Without a shown banner the edge compared below would prove nothing.
        Assert.True(banner.Height > 0);
        Assert.True(dimming.ActiveInHierarchy);
        // The two rectangles are local to different nodes, so both edges are turned into world
        // positions first. The top of the dimming must meet the bottom of the banner to within
        // 0.05.
        var dimTop = dimming.LocalToWorld(dimming.Widget().Rect.Max).Y;
        var bannerBottom = banner.Node.LocalToWorld(banner.Node.Widget().Rect.Min).Y;
        Assert.Equal(bannerBottom, dimTop, 0.05f);
        game.Runner.Shutdown();
    }
}
