/*
 * Checks buying, failing, memberships and product names through InAppPurchasesManager, with a
 * scripted sheet in place of the store's dialog. Manager builds a new manager and store service
 * over the same folder, clock and wallet, so a second call within a test acts as the next start of
 * the game. Its handlers write to _outcomes and its events go to _analytics, which the tests read
 * together with the diamond balance. Two tests work on the store service directly, and the title
 * test uses a stub store.
 */
using Pellix.App.Purchases;
using Pellix.App.Wallet;
using Pellix.Data.RemoteConfig;
using Pellix.Engine.Diagnostics;
using Pellix.Platform.Store;
using Pellix.Ui.PopUps;

namespace Pellix.Tests.App;

public sealed class PurchasesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the folder, wallet and lists
    /// start fresh and the balance begins at 50 diamonds.
    /// </summary>
    private readonly ShellBench _bench = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly ScriptedStoreSheet _sheet = new();
    private readonly List<string> _outcomes = [];
    private readonly EngineWalletService _wallet;

    public PurchasesTests() =>
        _wallet = new EngineWalletService(new PopUpManager(null!, null!, null!), _analytics, new WalletStore(_bench.Folder, _bench.Log), _bench.MainThread, _bench.Log);

    public void Dispose() => _bench.Dispose();

    [Theory]
    [InlineData(InAppPurchase.Diamonds550, 550)]
    [InlineData(InAppPurchase.PiggyBankSmash, 600)]
    [InlineData(InAppPurchase.PrimaryPack, 0)]
    [InlineData(InAppPurchase.CrazyPack, 0)]
    public void A_purchase_grants_its_diamonds_once_and_the_bundle_packs_nothing(InAppPurchase product, int diamonds)
    {
        var manager = Manager();

        manager.BuyProduct(product);

        // With the opening 50, Diamonds550 must leave 600 and PiggyBankSmash 650, while the two
        // packs leave 50.
        Assert.Equal(50 + diamonds, Diamonds());
        Assert.Equal([$"bought {product}"], _outcomes);
        // The names are sorted, so the order of the events is not checked, only that there is one
        // click and one success and nothing else.
        Assert.Equal(["PurchaseClick", "PurchaseSuccess"], _analytics.Events.Select(e => e.Name).Order());
        Assert.Equal(0, _analytics.Events[0].Properties!["LevelNumber"]);
    }

    [Fact]
    public void Cancelling_fails_with_the_generic_id_and_the_reason()
    {
        var manager = Manager();
        _sheet.Buys = false;

        manager.BuyProduct(InAppPurchase.Diamonds100);

        Assert.Equal(50, Diamonds());
        // The handler receives the name of the enum member, not the longer id that a store uses
        // for the product.
        Assert.Equal(["failed Diamonds100"], _outcomes);
        Assert.Equal("UserCancelled", _analytics.Events.Single(e => e.Name == "PurchaseFail").Properties!["FailureReason"]);
    }

    [Theory]
    [InlineData(false, "Diamonds100", PurchaseFailureReason.PurchasingUnavailable)]
    [InlineData(true, "Nothing", PurchaseFailureReason.ProductUnavailable)]
    public void A_purchase_that_cannot_start_fails_at_once(bool connected, string productId, PurchaseFailureReason reason)
    {
        var store = new EngineInAppPurchasesService(Ledger(), _sheet, alternativeStore: false);
        // Leaving the service uninitialised makes the first case fail as unavailable, even for a
        // product that is sold. In the second the catalogue is loaded but has no "Nothing".
        if (connected)
        {
            store.InitializePurchasing(InAppPurchaseMethods.Catalogue);
        }

        var failures = new List<PurchaseFailureReason>();
        store.PurchaseFailHandler = (_, why) => failures.Add(why);
        store.BuyProduct(productId);

        Assert.Equal([reason], failures);
        // The sheet was not asked, so the failure came before the player could be shown a
        // purchase.
        Assert.Empty(_sheet.Asked);
    }

    [Fact]
    public void A_store_success_for_a_product_the_game_does_not_sell_gives_nothing_and_is_said()
    {
        var log = new StringWriter();
        var store = new EngineInAppPurchasesService(Ledger(), _sheet, alternativeStore: false);
        var manager = new InAppPurchasesManager(
            _analytics, new FixedLevel(0), _wallet, new DumbRemoteConfig(), _bench.Preferences, store,
            new PurchaseEnvironment(_bench.MainThread, _bench.Wall, new EngineLog(log), false));
        manager.PurchaseSuccessHandler += p => _outcomes.Add($"bought {p}");

        // Plays a store that reports an unknown id. The manager's constructor has set this
        // handler; with none set, the call would throw.
        store.PurchaseSuccessHandler!("app.elsewhere.diamonds9000");

        Assert.Equal(50, Diamonds());
        Assert.Empty(_outcomes);
        Assert.Contains("[Warning] The store reported a purchase of app.elsewhere.diamonds9000", log.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_membership_switch_ends_the_old_one_and_pays_the_daily_bonus_once_a_day()
    {
        var manager = Manager();
        manager.BuyProduct(InAppPurchase.WeeklyDiamondMembership);
        manager.BuyProduct(InAppPurchase.MonthlyDiamondMembership);

        // The second request names the new membership first and the one it replaces second.
        Assert.Equal(("MonthlyDiamondMembership", "WeeklyDiamondMembership"), _sheet.Asked[1]);
        Assert.False(manager.IsProductValid(InAppPurchase.WeeklyDiamondMembership));
        Assert.True(manager.IsProductValid(InAppPurchase.MonthlyDiamondMembership));
        Assert.True(manager.HasRemoveAds() && manager.HasSniperScope() && manager.HasSubscription());
        // The opening 50 has grown by 200 over both purchases, so switching on the same day pays
        // no second bonus.
        Assert.Equal(250, Diamonds());

        _bench.Wall.Advance(TimeSpan.FromDays(1));
        // A new manager a day later finds the membership in the stored data and pays the next 200,
        // which makes 450.
        var nextDay = Manager();
        Assert.False(nextDay.IsProductValid(InAppPurchase.WeeklyDiamondMembership));
        Assert.Equal(450, Diamonds());

        _bench.Wall.Advance(TimeSpan.FromDays(30));
        // 31 days after the purchase the monthly membership is over, so this start finds no
        // subscription and the balance stays at 450.
        Assert.False(Manager().HasSubscription());
        Assert.Equal(450, Diamonds());
    }

    /// <summary>
    /// The bracket goes but the space before it stays, so the first result ends in a space. A title
    /// without a bracket is returned unchanged.
    /// </summary>
    [Theory]
    [InlineData("550 Diamonds (Tessaroo)", "550 Diamonds ")]
    [InlineData("No Ads", "No Ads")]
    public void Store_titles_lose_their_last_bracket(string title, string shown) =>
        Assert.Equal(shown, InAppPurchasesManagerTitle(title));

    /// <summary>
    /// The ids are compared exactly, letter case included. They differ between stores in more than
    /// their prefix, so one cannot be worked out from another.
    /// </summary>
    [Theory]
    [InlineData(InAppPurchase.SniperScope, "app.quarvo.tessaroo.sniper_score", "tessaroo.udp.sniper.scope", "app.quarvo.Tessaroo.sniperScope")]
    [InlineData(InAppPurchase.SeveralMonthsDiamondMembership, "app.quarvo.tessaroo.three_months_diamond_membership", "tessaroo.udp.three.months.diamond.membership", "app.quarvo.Tessaroo.twoMonthsDiamondMembership")]
    [InlineData(InAppPurchase.Diamonds100, "app.quarvo.tessaroo.diamonds100", "tessaroo.udp.diamonds100", "app.quarvo.Tessaroo.diamonds100")]
    public void Products_have_an_id_per_store(InAppPurchase product, string android, string alternative, string apple)
    {
        Assert.Equal(android, product.GetAndroidProductId());
        Assert.Equal(alternative, product.GetUDPProductId());
        Assert.Equal(apple, product.GetIosProductId());
    }

    private static string? InAppPurchasesManagerTitle(string title)
    {
        var store = new TitledStore(title);
        // The wallet and the preferences are null, which works only as long as building the
        // manager and reading a title use neither.
        return new InAppPurchasesManager(new RecordingAnalytics(), new FixedLevel(0), null!, new DumbRemoteConfig(), null!, store, new(null!, TimeProvider.System, new(TextWriter.Null), false))
            .GetProductNameFromStore("RemoveAds");
    }

    private InAppPurchasesManager Manager()
    {
        var manager = new InAppPurchasesManager(
            _analytics, new FixedLevel(0), _wallet, new DumbRemoteConfig(), _bench.Preferences,
            new EngineInAppPurchasesService(Ledger(), _sheet, alternativeStore: false), _bench.Environment());
        manager.PurchaseSuccessHandler += p => _outcomes.Add($"bought {p}");
        manager.PurchaseFailHandler += id => _outcomes.Add($"failed {id}");
        // The handlers are attached before these frames, so an outcome raised in them is recorded
        // too. The frames let work posted to the main thread run before a test buys anything.
        for (var frame = 0; frame < 3; frame++)
        {
            _bench.Frame();
        }

        return manager;
    }

    /// <summary>
    /// Each call gives a new ledger on the same folder, so purchases pass from one manager to the
    /// next through what is stored there.
    /// </summary>
    private LocalStoreLedger Ledger() => new(_bench.Folder, _bench.Wall, _bench.Log);

    private int Diamonds() => _wallet.GetCurrencyValue("diamond");

    /// <summary>
    /// Gives the same title for any product id and ignores purchases, so a test can set the raw
    /// title that the manager has to shorten.
    /// </summary>
    private sealed class TitledStore(string title) : IInAppPurchasesService
    {
        public PurchaseIdSuccessHandler? PurchaseSuccessHandler { get; set; }

        public PurchaseFailHandlerWithReason? PurchaseFailHandler { get; set; }

        public RestoreSuccessHandler? RestoreSuccessHandler { get; set; }

        public RestoreFailHandler? RestoreFailHandler { get; set; }

        public void InitializePurchasing(InAppPurchase[] products)
        {
        }

        public bool IsInitialized() => true;

        public bool IsSubscriptionAvailable() => true;

        public string? GetProductName(string productId) => title;

        public decimal GetProductPriceFromStore(string productId) => 0;

        public string GetProductLocalizedPriceFromStore(string productId) => string.Empty;

        public void BuyProduct(string productId)
        {
        }

        public void UpdateProduct(string productId, string oldProductId)
        {
        }

        public void RestorePurchases()
        {
        }

        public Dictionary<InAppPurchase, bool> ValidateProducts(InAppPurchase[] products) => [];

        public void ConsumePurchases()
        {
        }
    }
}
