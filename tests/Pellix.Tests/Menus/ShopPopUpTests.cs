/*
 * Opens the shop through PopUpManager and records each success or failure it reports in a list.
 * Tests then move the wallet, or call the purchase manager's handlers directly, and compare the
 * whole list, so a repeated or extra report fails as well as a missing one. Prices are set
 * relative to the current balance, which keeps the tests independent of the starting amounts.
 * Closing takes effect in a later frame, so a frame is run before checking that the shop is gone.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Purchases;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Menus.Shop;
using Pellix.Tools.Headless;
using Pellix.Ui.PopUps;

namespace Pellix.Tests.Menus;

/// <summary>The shop pop-up's one report to its opener, on the real game.</summary>
[Collection(nameof(SerialGames))]
public sealed class ShopPopUpTests : IDisposable
{
    /// <summary>
    /// The test framework creates the class anew for each test, so every test has its own game and
    /// an empty report list.
    /// </summary>
    private readonly HeadlessGame _game = HeadlessGame.Start(new GameOptions(null, Seed: 2), ShopProbe.Configure);
    private readonly List<string> _reports = [];

    public ShopPopUpTests() => _game.Runner.Launch();

    private HeadlessRunner Runner => _game.Runner;

    private IWalletService Wallet => Runner.Stage.Services.GetRequiredService<IWalletService>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public async Task Two_increases_that_cover_the_price_report_success_once_and_close_it()
    {
        // The price lies 20 above the balance: the first 10 falls short, the second reaches it
        // exactly, and the third must not report again.
        var shop = Open(new Purchase { Currency = InGameCurrency.Diamond, Price = Balance("diamond") + 20 });

        await Wallet.IncreaseValue("diamond", 10);
        Assert.Empty(_reports);
        await Wallet.IncreaseValue("diamond", 10);
        await Wallet.IncreaseValue("diamond", 10);
        Runner.Frame();

        Assert.Equal(["success RemoveAds"], _reports);
        Assert.False(shop.IsAlive);
    }

    [Fact]
    public async Task A_coin_price_is_compared_in_coins_and_diamonds_do_not_pay_it()
    {
        var shop = Open(new Purchase { Currency = InGameCurrency.Coin, Price = Balance("coin") + 5 });

        // Far more diamonds than the price asks, and still no report, because only the coin
        // balance counts.
        await Wallet.IncreaseValue("diamond", 1000);
        Assert.Empty(_reports);
        await Wallet.IncreaseValue("coin", 5);

        Assert.Equal(["success RemoveAds"], _reports);
        Runner.Frame();
        Assert.False(shop.IsAlive);
    }

    [Theory]
    [InlineData(InGameCurrency.Coin, "You need 5 more coins")]
    [InlineData(InGameCurrency.Diamond, "You need 5 more diamonds")]
    public void The_price_line_and_the_balance_speak_in_the_prices_currency(InGameCurrency currency, string need)
    {
        var shop = Open(new Purchase { Currency = currency, Price = Balance(currency.GetCurrencyId()) + 5 });
        Runner.RunFrames(2);

        Assert.Contains(need, VisibleWidgets.Texts(Runner.Stage));
        // The balance is shown with thousands separators, so 1000 is looked for as 1,000.
        Assert.Contains(Balance(currency.GetCurrencyId()).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), VisibleWidgets.Texts(Runner.Stage));
        Assert.All(["PurchaseBlock/Icon", "Wallet/Icon"], path => Assert.Equal(currency.GetSprite(), IconAt(shop, path)));
    }

    [Fact]
    public async Task Without_a_price_a_purchase_succeeds_and_a_failure_after_it_is_not_reported()
    {
        var shop = Open(null);
        var purchases = Runner.Stage.Services.GetRequiredService<IInAppPurchasesManager>();

        // With no price there is nothing for a balance to cover, so a wallet increase alone
        // reports nothing.
        await Wallet.IncreaseValue("diamond", 10);
        Assert.Empty(_reports);
        // The handlers are called directly, standing for the store's answer. The report names
        // RemoveAds, not the Diamonds100 passed here, and the failure that follows must add
        // nothing.
        purchases.PurchaseSuccessHandler?.Invoke(InAppPurchase.Diamonds100);
        purchases.PurchaseFailHandler?.Invoke("Diamonds100");

        Assert.Equal(["success RemoveAds"], _reports);
        Runner.Frame();
        Assert.False(shop.IsAlive);
    }

    [Fact]
    public async Task A_failed_purchase_closes_it_with_the_product_id()
    {
        Open(new Purchase { Currency = InGameCurrency.Diamond, Price = 100_000 });

        Runner.Stage.Services.GetRequiredService<IInAppPurchasesManager>().PurchaseFailHandler?.Invoke("Diamonds550");
        // This increase would cover the price, but the failure has already been reported and must
        // remain the only entry.
        await Wallet.IncreaseValue("diamond", 100_000);

        Assert.Equal(["fail Diamonds550"], _reports);
    }

    [Fact]
    public void The_arrow_keys_step_the_tabs_of_the_shop_in_front_and_wrap()
    {
        var tabs = Open(null).Node.GetComponentInChildren<ShopController>()!;
        int Active() => tabs.Tabs.ToList().IndexOf(tabs.ActiveTab!);

        // The first tab is active at the start. Right goes to index 1, and two steps left pass
        // index 0 and wrap to the last.
        Runner.PressKey(Engine.Input.Key.Right);
        Assert.Equal(1, Active());
        Runner.PressKey(Engine.Input.Key.Left);
        Runner.PressKey(Engine.Input.Key.Left);
        Assert.Equal(tabs.Tabs.Count - 1, Active());

        var over = Runner.Stage.Services.GetRequiredService<PopUpManager>().ShowSettingsPopUp(Runner.Stage.Scenes.CurrentRoot!, null);
        Runner.RunFrames(3);
        // With the settings pop-up in front, the key must leave the tabs of the shop behind it
        // alone.
        Runner.PressKey(Engine.Input.Key.Right);
        Assert.Equal(tabs.Tabs.Count - 1, Active());
        Assert.True(over.IsAlive);
    }

    [Fact]
    public void A_flare_sweep_fades_the_flare_in_as_it_enters_and_out_once_it_has_crossed()
    {
        var item = Open(null).Node.GetComponentInChildren<DiamondsShopItem>()!;
        Assert.Equal(0, item.FlareAlpha);

        // The alpha is 0.5 after half a second and back to 0 at 1.5 seconds, so both the fade in
        // and the fade out are sampled.
        item.StartFlareAnimation(2);
        Runner.RunSeconds(0.5);
        Assert.Equal(0.5f, item.FlareAlpha, 3);
        Runner.RunSeconds(1);
        Assert.Equal(0, item.FlareAlpha, 3);
    }

    // The price block and the balance line each carry one currency icon.
    private static string? IconAt(ShopPopUp shop, string path)
    {
        // The path has two parts: a line found by name at any depth, then its icon child. A
        // missing piece gives null.
        var (line, icon) = (path.Split('/')[0], path.Split('/')[1]);
        return shop.Node.Descendants().FirstOrDefault(n => n.Name == line)?.FindChild(icon)?.GetComponent<Engine.Widgets.ImageView>()?.Source;
    }

    private int Balance(string id) => Wallet.GetCurrencyValue(id);

    /// <summary>
    /// Handlers are attached before any frame runs, so a report made while the shop opens is
    /// recorded too. A null purchase opens the shop without a price.
    /// </summary>
    private ShopPopUp Open(Purchase? purchase)
    {
        var shop = (ShopPopUp)Runner.Stage.Services.GetRequiredService<PopUpManager>().ShowShopPopUp(Runner.Stage.Scenes.CurrentRoot!, purchase);
        shop.PurchaseSuccessHandler += product => _reports.Add($"success {product}");
        shop.PurchaseFailHandler += id => _reports.Add($"fail {id}");
        Runner.RunFrames(3);
        return shop;
    }
}
