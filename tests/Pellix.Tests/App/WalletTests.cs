/*
 * Tests the wallet's balances, its change events and the analytics it reports, on a ShellBench
 * with a real store in a temporary folder. Wallet() builds each wallet and records its events in
 * _events, while the analytics fake keeps the hosted reports. Changes asked for on another thread
 * complete only after the test runs a bench frame.
 */
using Pellix.App.Wallet;
using Pellix.Ui.PopUps;

namespace Pellix.Tests.App;

public sealed class WalletTests : IDisposable
{
    private readonly ShellBench _bench = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly List<string> _events = [];

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// A fresh wallet holds 50 diamonds. A price of 60 is refused whole, with no event and no
    /// report, while a price of exactly 50 is allowed and leaves zero.
    /// </summary>
    [Theory]
    [InlineData(60, false, 50)]
    [InlineData(50, true, 0)]
    public async Task A_payment_never_goes_below_zero(int price, bool paid, int left)
    {
        var wallet = Wallet();

        Assert.Equal(paid, await wallet.DecreaseValue("diamond", price, "SkipLevel"));

        Assert.Equal(left, wallet.GetCurrencyValue("diamond"));
        Assert.Equal(paid ? ["-diamond 50"] : [], _events);
        Assert.Equal(paid ? ["spend SkipLevel diamond 50"] : [], _analytics.Hosted);
    }

    /// <summary>
    /// The wallet already holds 50, so adding int.MaxValue passes the int range; "gold" is no item
    /// it knows. Both give false rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("diamond", int.MaxValue)]
    [InlineData("gold", 5)]
    public async Task A_change_that_would_overflow_or_names_no_item_fails_and_changes_nothing(string id, int amount)
    {
        var wallet = Wallet();

        Assert.False(await wallet.IncreaseValue(id, amount));

        Assert.Equal(50, wallet.GetCurrencyValue("diamond"));
        Assert.Empty(_events);
        Assert.Empty(_analytics.Hosted);
    }

    [Theory]
    [InlineData(int.MaxValue, false)]
    [InlineData(30, true)]
    public async Task A_refund_the_wallet_cannot_take_is_let_go_and_changes_nothing(int price, bool storeFails)
    {
        var wallet = Wallet();
        if (storeFails)
        {
            // A folder where the wallet writes its next copy: every save of the balances fails.
            Directory.CreateDirectory(_bench.Folder.File(WalletStore.StoreName + ".json.tmp"));
        }

        // Refund gives no result to check, so the test relies on it ending without an exception,
        // the balance staying at 50 and no event being raised.
        await wallet.Refund(new Pellix.Core.Purchase { Currency = InGameCurrency.Diamond, Price = price }, "SkipLevel", _bench.Log);

        Assert.Equal(50, wallet.GetCurrencyValue("diamond"));
        Assert.Empty(_events);
    }

    [Fact]
    public async Task Balances_are_saved_at_once_and_read_back_by_a_new_wallet()
    {
        await Wallet().IncreaseValue("coin", 25);

        // The second wallet has its own store object on the same folder, so the 25 coins can reach
        // it only through the saved file.
        Assert.Equal(WalletStore.StartingBalances["coin"] + 25, Wallet().GetCurrencyValue("coin"));
    }

    // A listener's fault ends the caller's task on both roads: it neither leaves the frame nor strands a worker.
    [Fact]
    public async Task A_fault_inside_the_change_faults_the_callers_task()
    {
        var wallet = Wallet();
        wallet.OnWalletCurrencyIncrease += (_, _) => throw new InvalidOperationException("listener");

        var onMain = wallet.IncreaseValue("diamond", 1);
        // StartNew wraps the wallet's task in another one. The await unwraps only the outer task,
        // so fromWorker is the change itself, still waiting for the main loop; LongRunning asks
        // for a thread of its own.
        var fromWorker = await Task.Factory.StartNew(() => wallet.IncreaseValue("diamond", 1), TaskCreationOptions.LongRunning);
        // Runs the worker's posted change. The listener's exception must end up in that task and
        // not escape from Frame.
        _bench.Frame();

        Assert.Equal("listener", (await Assert.ThrowsAsync<InvalidOperationException>(() => onMain)).Message);
        Assert.Equal("listener", (await Assert.ThrowsAsync<InvalidOperationException>(() => fromWorker)).Message);
    }

    [Fact]
    public async Task A_change_from_another_thread_waits_for_the_main_loop()
    {
        var wallet = Wallet();

        var change = await Task.Factory.StartNew(() => wallet.IncreaseValue("diamond", 1), TaskCreationOptions.LongRunning);
        // The worker's call has returned but its change has not been made; only the next frame
        // applies it.
        Assert.False(change.IsCompleted);
        _bench.Frame();

        Assert.True(await change);
        Assert.Equal(51, wallet.GetCurrencyValue("diamond"));
    }

    [Fact]
    public void A_free_price_succeeds_without_a_shop_or_a_balance()
    {
        var paid = false;

        // The currency is undefined and the node is null, so the test passes only if a zero price
        // succeeds before either is used. The callback has already run when the call returns.
        Wallet().DecreaseValueOrShowShop(new Pellix.Core.Purchase { Price = 0, Currency = (InGameCurrency)9 }, "Free", null!, () => paid = true, null, null);

        Assert.True(paid);
    }

    [Theory]
    [InlineData(InGameCurrency.Coin, "coin", "Currency.Coin")]
    [InlineData(InGameCurrency.Diamond, "diamond", "Currency.Diamond")]
    public void Currencies_have_fixed_ids_and_keys(InGameCurrency currency, string id, string key)
    {
        Assert.Equal(id, currency.GetCurrencyId());
        Assert.Equal(key, currency.GetStringKey());
        Assert.Equal(currency, InGameCurrencyExtensions.GetInGameCurrency(id));
        // Ids are matched by case, and an unknown one gives null. The opposite direction throws
        // for an undefined currency.
        Assert.Null(InGameCurrencyExtensions.GetInGameCurrency("Diamond"));
        Assert.Equal("Can't find currency id for 7", Assert.Throws<ArgumentException>(() => ((InGameCurrency)7).GetCurrencyId()).Message);
    }

    /// <summary>
    /// The pop-up manager gets no services, so tests must stay on paths that open no pop-up. Each
    /// call also makes a new store, which lets a later wallet read what an earlier one saved.
    /// </summary>
    private EngineWalletService Wallet()
    {
        var wallet = new EngineWalletService(new PopUpManager(null!, null!, null!), _analytics, new WalletStore(_bench.Folder, _bench.Log), _bench.MainThread, _bench.Log);
        wallet.OnWalletCurrencyIncrease += (id, amount) => _events.Add($"+{id} {amount}");
        wallet.OnWalletCurrencyDecrease += (id, amount) => _events.Add($"-{id} {amount}");
        return wallet;
    }
}
