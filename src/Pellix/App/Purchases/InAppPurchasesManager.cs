/*
 * Connects the store service to the wallet, the preferences and analytics. If the service is not
 * yet initialized, the constructor hooks the handlers, initializes it and posts a first ownership
 * read, which fills the map behind IsProductValid and the Has methods. A purchase goes out through
 * BuyProduct and comes back as a store id, which Resolve turns into a product before ownership is
 * marked, diamonds are paid and screens are told. Ownership reads and successful purchases also
 * try the membership's daily bonus, which a stored date limits to one payment per calendar day.
 */
using Pellix.App.Analytics;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Data.Preferences;
using Pellix.Data.RemoteConfig;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;

namespace Pellix.App.Purchases;

/// <summary>
/// Owns the catalogue: buys and switches memberships, grants diamonds, keeps the ownership map, pays the
/// membership's daily diamonds and reports purchase analytics.
/// </summary>
public sealed class InAppPurchasesManager : IInAppPurchasesManager, IDisposable
{
    public const string SubscriptionBonusDateKey = "subscriptionDailyBonusReceiveDate";
    public const int SubscriptionDailyDiamonds = 200;

    private readonly InAppPurchase[] _products = InAppPurchaseMethods.Catalogue;
    private readonly IAnalyticsService _analyticsService;
    private readonly IWalletService _walletService;
    private readonly IRemoteConfig _remoteConfig;
    private readonly IPreferences _preferences;
    private readonly IInAppPurchasesService _purchasesService;
    private readonly IReportedLevel _reportedLevel;
    private readonly FrameScheduler _mainThread;
    private readonly TimeProvider _clock;
    private readonly bool _alternativeStore;
    private readonly EngineLog _log;
    /// <summary>
    /// Null until the first ownership read; until then each product counts as not owned.
    /// </summary>
    private Dictionary<InAppPurchase, bool>? _productsValidation;

    public InAppPurchasesManager(
        IAnalyticsService analyticsService,
        IReportedLevel reportedLevel,
        IWalletService walletService,
        IRemoteConfig remoteConfig,
        IPreferences preferences,
        IInAppPurchasesService purchasesService,
        PurchaseEnvironment environment)
    {
        _analyticsService = analyticsService;
        _reportedLevel = reportedLevel;
        _walletService = walletService;
        _remoteConfig = remoteConfig;
        _preferences = preferences;
        _purchasesService = purchasesService;
        (_mainThread, _clock, _alternativeStore, _log) = (environment.MainThread, environment.Clock, environment.AlternativeStore, environment.Log);
        // An initialized service keeps the handlers it has; this instance's map then stays null
        // until ConsumePurchases reads it.
        if (_purchasesService.IsInitialized())
        {
            return;
        }

        // Handlers are set before initialization, so an answer given during it already has a
        // receiver.
        _purchasesService.PurchaseSuccessHandler = OnPurchaseSuccess;
        _purchasesService.PurchaseFailHandler = OnPurchaseFail;
        _purchasesService.RestoreSuccessHandler = OnRestoreSuccess;
        // The lambda looks at the slot when it runs, so screens can add or remove handlers after
        // construction.
        _purchasesService.RestoreFailHandler = () => RestoreFailHandler?.Invoke();
        _purchasesService.InitializePurchasing(_products);

        // Started from the main loop, so the wait comes back to the main thread, whoever built the manager.
        _mainThread.Post(() => ReadOwnershipWhenReady().Forget());
    }

    public PurchaseSuccessHandler? PurchaseSuccessHandler { get; set; }

    public PurchaseFailHandler? PurchaseFailHandler { get; set; }

    public RestoreSuccessHandler? RestoreSuccessHandler { get; set; }

    public RestoreFailHandler? RestoreFailHandler { get; set; }

    public ProductsValidationUpdated? ProductsValidationUpdateHandler { get; set; }

    public bool IsInitialized() => _purchasesService.IsInitialized();

    public bool IsSubscriptionAvailable() => _purchasesService.IsSubscriptionAvailable();

    public void BuyProduct(InAppPurchase product)
    {
        var id = product.GetProductId();
        // A player who owns a membership switches from it instead of buying a second one beside
        // it; for other products old stays null.
        var old = product.IsMembership() ? OwnedMembership() : null;
        if (old is { } oldId)
        {
            _purchasesService.UpdateProduct(id, oldId.GetProductId());
        }
        else
        {
            _purchasesService.BuyProduct(id);
        }

        // Sent for the request itself, whatever the store answers, and not awaited.
        Report("PurchaseClick", product).Forget();
    }

    public void RestorePurchases() => _purchasesService.RestorePurchases();

    public Purchase? GetPurchase(InAppPurchase product) => product.GetPurchase(_remoteConfig);

    /// <summary>
    /// Cuts at the last opening bracket: "No ads (Tessaroo)" becomes "No ads ", with the space
    /// before the bracket kept. A title without a bracket, or a null one, is returned unchanged.
    /// </summary>
    public string? GetProductNameFromStore(string productId)
    {
        var title = _purchasesService.GetProductName(productId);
        var bracket = title?.LastIndexOf('(') ?? -1;
        return bracket >= 0 ? title![..bracket] : title;
    }

    public decimal GetProductPriceFromStore(string productId) => _purchasesService.GetProductPriceFromStore(productId);

    public string GetProductLocalizedPriceFromStore(string productId) => _purchasesService.GetProductLocalizedPriceFromStore(productId);

    /// <summary>
    /// A map not yet read and a product missing from it both give false.
    /// </summary>
    public bool IsProductValid(InAppPurchase product) => _productsValidation?.GetValueOrDefault(product) ?? false;

    public bool HasSniperScope() => InAppPurchaseMethods.SniperScopeGroup.Any(IsProductValid);

    public bool HasRemoveAds() => InAppPurchaseMethods.RemoveAdsGroup.Any(IsProductValid);

    public bool HasSubscription() => InAppPurchaseMethods.Memberships.Any(IsProductValid);

    /// <summary>
    /// Reading ownership again also notifies listeners and may pay the daily bonus.
    /// </summary>
    public void ConsumePurchases()
    {
        _purchasesService.ConsumePurchases();
        ReadOwnership();
    }

    public void Dispose()
    {
        _purchasesService.PurchaseSuccessHandler = null;
        _purchasesService.PurchaseFailHandler = null;
    }

    /// <summary>
    /// Null before the first read or when no membership is owned, which sends BuyProduct down the
    /// plain purchase path.
    /// </summary>
    private InAppPurchase? OwnedMembership()
    {
        foreach (var (product, owned) in _productsValidation ?? [])
        {
            if (owned && product.IsMembership())
            {
                return product;
            }
        }

        return null;
    }

    private async Task ReadOwnershipWhenReady()
    {
        await _mainThread.Until(_purchasesService.IsInitialized);
        ReadOwnership();
    }

    private void ReadOwnership()
    {
        // The new map is in place before listeners are told, so they can ask about ownership from
        // inside the handler.
        _productsValidation = _purchasesService.ValidateProducts(_products);
        ProductsValidationUpdateHandler?.Invoke(null);
        PayMembershipDailyBonus();
    }

    private void OnPurchaseSuccess(string storeId)
    {
        Logging.Log.Debug("Successfully purchased: " + storeId);
        if (Resolve(storeId) is not { } product)
        {
            _log.Warning($"The store reported a purchase of {storeId}, which the game does not sell; nothing was given.");
            return;
        }

        Report("PurchaseSuccess", product).Forget();
        // Must come before PayMembershipDailyBonus, which asks HasSubscription: once the map has
        // been read, a new membership pays its first 200 diamonds right away, unless today's were
        // already paid.
        MarkOwned(product);
        // Only the piggy bank and the diamond products give an amount; memberships, packs and
        // one-time products give null.
        if (GetPurchase(product) is { } diamonds)
        {
            _walletService.IncreaseValue(InGameCurrency.Diamond.GetCurrencyId(), diamonds.Price).Forget();
        }

        PayMembershipDailyBonus();
        PurchaseSuccessHandler?.Invoke(product);
    }

    private void MarkOwned(InAppPurchase product)
    {
        // Consumables are never marked as owned, and before the first read there is no map to
        // change; that read takes ownership from the service instead.
        if (product.GetProductType() == Platform.Store.StoreProductKind.Consumable || _productsValidation is not { } map || !map.ContainsKey(product))
        {
            return;
        }

        // A switch ends the old membership; it must not stay owned beside the new one.
        if (product.IsMembership())
        {
            foreach (var other in InAppPurchaseMethods.Memberships.Where(m => m != product && map.ContainsKey(m)))
            {
                map[other] = false;
            }
        }

        map[product] = true;
        // Raised once, for the new product; a membership switched off above gets no call of its
        // own.
        ProductsValidationUpdateHandler?.Invoke((product, true));
    }

    private void OnPurchaseFail(string storeId, PurchaseFailureReason reason)
    {
        Logging.Log.Debug("Purchase for: " + storeId + " failed with " + reason);
        var product = Resolve(storeId);
        if (product is { } known)
        {
            Report("PurchaseFail", known, reason).Forget();
        }

        // An unknown id skips analytics but still reaches the screens, as the raw store id, so a
        // screen waiting for an answer gets one.
        PurchaseFailHandler?.Invoke(product?.GetProductId() ?? storeId);
    }

    private void OnRestoreSuccess()
    {
        ReadOwnership();
        RestoreSuccessHandler?.Invoke();
    }

    /// <summary>
    /// Compares only with the ids of the store in use, so the flag here must match the one the
    /// service was built with; the other store's ids give null.
    /// </summary>
    private InAppPurchase? Resolve(string storeId)
    {
        foreach (var product in _products)
        {
            if ((_alternativeStore ? product.GetUDPProductId() : product.GetAndroidProductId()) == storeId)
            {
                return product;
            }
        }

        return null;
    }

    private void PayMembershipDailyBonus()
    {
        if (!HasSubscription())
        {
            return;
        }

        var now = _clock.GetLocalNow().DateTime;
        // Compares local calendar days, not a span of 24 hours: paid at 23:50, the bonus is due
        // again at 00:05. With no stored date it is due at once.
        if (_preferences.GetDate(SubscriptionBonusDateKey) is { } last && last.Date == now.Date)
        {
            return;
        }

        _walletService.IncreaseValue(InGameCurrency.Diamond.GetCurrencyId(), SubscriptionDailyDiamonds).Forget();
        // Set without waiting for the wallet, so a later call on the same day stops at the check
        // above.
        _preferences.SetDate(SubscriptionBonusDateKey, now);
    }

    /// <summary>
    /// The event is logged only once the level number has arrived, while the price text is read
    /// before that wait. FailureReason is present only when a reason was passed.
    /// </summary>
    private async Task Report(string eventName, InAppPurchase product, PurchaseFailureReason? reason = null)
    {
        var properties = new Dictionary<string, object>
        {
            ["ProductId"] = product.ToString(),
            ["Price"] = _purchasesService.GetProductLocalizedPriceFromStore(product.GetProductId()),
            ["LevelNumber"] = await _reportedLevel.GetLevelNumber(),
        };
        if (reason is { } failure)
        {
            properties["FailureReason"] = failure.ToString();
        }

        _analyticsService.LogEvent(eventName, properties);
    }
}
