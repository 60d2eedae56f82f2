/*
 * Shows the wallet's coin and diamond counters on a bare canvas and checks the text they display
 * against the balances held by the wallet service. The constructor launches the game and adds the
 * view; the tests then change the balance through the scheduler and run frames while the counters
 * roll.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Wallet;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Hud.Wallet;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Hud.Wallet;

/// <summary>
/// WalletView.animationDelay is static and shared by all tests in the process; tests in one xUnit
/// collection do not run side by side, so they cannot disturb each other's delay.
/// </summary>
[Collection(nameof(SerialGames))]
public sealed class WalletViewTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start(new GameOptions(null, Seed: 4));
    private readonly WalletView _view;

    public WalletViewTests()
    {
        Runner.Launch();
        var node = WalletView.Build(out _view);
        Runner.Stage.AddRoot(new Node("WalletTest") { new UiCanvas(), node });
        Runner.Frame();
    }

    private HeadlessRunner Runner => _game.Runner;

    private IWalletService Wallet => Runner.Stage.Services.GetRequiredService<IWalletService>();

    public void Dispose()
    {
        // Puts the static delay back even when a test fails before a roll has used it up.
        WalletView.animationDelay = 0;
        _game.Dispose();
    }

    [Fact]
    public void The_counters_start_at_the_balances_without_rolling()
    {
        Assert.Equal(Wallet.GetCurrencyValue("coin").ToString(System.Globalization.CultureInfo.InvariantCulture), _view.CoinsText);
        Assert.Equal(Wallet.GetCurrencyValue("diamond").ToString(System.Globalization.CultureInfo.InvariantCulture), _view.DiamondsText);
    }

    [Fact]
    public void A_delayed_roll_that_wakes_after_a_newer_one_still_ends_on_the_latest_balance()
    {
        var start = Wallet.GetCurrencyValue("coin");
        WalletView.animationDelay = 0.6f;
        Runner.Stage.Scheduler.Post(() => Wallet.IncreaseValue("coin", 100));
        Runner.RunFrames(2);
        // The first roll has taken the delay and reset it, so the second one below starts without
        // waiting.
        Assert.Equal(0, WalletView.animationDelay);

        Runner.Stage.Scheduler.Post(() => Wallet.IncreaseValue("coin", 20));
        Runner.RunSeconds(0.3);
        // At this point the newer roll is still under way and the older one is still waiting out
        // its 0.6.
        Assert.NotEqual((start + 120).ToString(System.Globalization.CultureInfo.InvariantCulture), _view.CoinsText);

        Runner.RunSeconds(2);
        // The older roll began when the balance was 100 up; waking late, it must still end on 120
        // up.
        Assert.Equal((start + 120).ToString(System.Globalization.CultureInfo.InvariantCulture), _view.CoinsText);
    }
}
