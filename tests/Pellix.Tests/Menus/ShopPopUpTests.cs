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
    private readonly HeadlessGame _game = HeadlessGame.Start(new GameOptions(null, Seed: 2), ShopProbe.Configure);
    private readonly List<string> _reports = [];

    public ShopPopUpTests() => _game.Runner.Launch();

    private HeadlessRunner Runner => _game.Runner;

    private IWalletService Wallet => Runner.Stage.Services.GetRequiredService<IWalletService>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public async Task Two_increases_that_cover_the_price_report_success_once_and_close_it()
    {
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

        await Wallet.IncreaseValue("diamond", 1000);
        Assert.Empty(_reports);
        await Wallet.IncreaseValue("coin", 5);

        Assert.Equal(["success RemoveAds"], _reports);
        Runner.Frame();
        Assert.False(shop.IsAlive);
    }

    [Fact]
    public async Task Without_a_price_a_purchase_succeeds_and_a_failure_after_it_is_not_reported()
    {
        var shop = Open(null);
        var purchases = Runner.Stage.Services.GetRequiredService<IInAppPurchasesManager>();

        await Wallet.IncreaseValue("diamond", 10);
        Assert.Empty(_reports);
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
        await Wallet.IncreaseValue("diamond", 100_000);

        Assert.Equal(["fail Diamonds550"], _reports);
    }

    private int Balance(string id) => Wallet.GetCurrencyValue(id);

    private ShopPopUp Open(Purchase? purchase)
    {
        var shop = (ShopPopUp)Runner.Stage.Services.GetRequiredService<PopUpManager>().ShowShopPopUp(Runner.Stage.Scenes.CurrentRoot!, purchase);
        shop.PurchaseSuccessHandler += product => _reports.Add($"success {product}");
        shop.PurchaseFailHandler += id => _reports.Add($"fail {id}");
        Runner.RunFrames(3);
        return shop;
    }
}
