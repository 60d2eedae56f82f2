/*
 * Runs purchases against a simulated store: a sheet asks the player, a ledger records the result,
 * and handlers carry the answer back. InitializePurchasing must run first, since it fills the
 * product table that lookups, prices and purchases use. Callers pass generic ids, which are enum
 * names, but both purchase answers carry the store's own id, so the receiver has to map it back.
 * BuyProduct and UpdateProduct share one path and differ only in whether an old product is being
 * replaced.
 */
using Pellix.Platform.Store;

namespace Pellix.App.Purchases;

/// <summary>
/// The adapter over the simulated store: the store sheet asks the player, the ledger remembers ownership
/// and memberships. Every purchase ends in one answer; one that cannot start fails at once instead of
/// leaving its caller waiting.
/// </summary>
public sealed class EngineInAppPurchasesService(LocalStoreLedger ledger, IStoreSheet sheet, bool alternativeStore) : IInAppPurchasesService
{
    /// <summary>
    /// Null until InitializePurchasing has run; IsInitialized tests nothing else.
    /// </summary>
    private Dictionary<string, StoreProduct>? _products;

    public PurchaseIdSuccessHandler? PurchaseSuccessHandler { get; set; }

    public PurchaseFailHandlerWithReason? PurchaseFailHandler { get; set; }

    public RestoreSuccessHandler? RestoreSuccessHandler { get; set; }

    public RestoreFailHandler? RestoreFailHandler { get; set; }

    public void InitializePurchasing(InAppPurchase[] products)
    {
        if (IsInitialized())
        {
            return;
        }

        // Keyed by generic id with exact case; a product listed twice would make ToDictionary
        // throw.
        _products = products.ToDictionary(p => p.GetProductId(), p => p.ToStoreProduct(), StringComparer.Ordinal);
        Logging.Log.Debug("OnInitialized: PASS");
    }

    public bool IsInitialized() => _products is not null;

    public bool IsSubscriptionAvailable() => !alternativeStore;

    public string? GetProductName(string productId) => Find(productId)?.Title;

    public decimal GetProductPriceFromStore(string productId) => Find(productId)?.Price ?? 0;

    public string GetProductLocalizedPriceFromStore(string productId) => Find(productId)?.PriceText ?? string.Empty;

    public void BuyProduct(string productId) => Purchase(productId, null);

    public void UpdateProduct(string productId, string oldProductId) => Purchase(productId, oldProductId);

    /// <summary>Restoring is asked for by one family of platforms only; this store answers as the others do.</summary>
    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            Logging.Log.Debug("RestorePurchases FAIL. Not initialized.");
            return;
        }

        RestoreFailHandler?.Invoke();
    }

    /// <summary>
    /// Asks the ledger anew on each call; before initialization each product maps to false.
    /// </summary>
    public Dictionary<InAppPurchase, bool> ValidateProducts(InAppPurchase[] products) =>
        products.ToDictionary(p => p, p => IsInitialized() && Find(p.GetProductId()) is not null && ledger.IsOwned(p.GetProductId()));

    public void ConsumePurchases()
    {
        // Consumables leave nothing behind in this store, so there is no open transaction to finish.
    }

    private StoreProduct? Find(string productId) => _products?.GetValueOrDefault(productId);

    private void Purchase(string productId, string? oldProductId)
    {
        // Translated before the checks, so the early failures report the store id too.
        var storeId = StoreId(productId);
        if (!IsInitialized())
        {
            PurchaseFailHandler?.Invoke(storeId, PurchaseFailureReason.PurchasingUnavailable);
            return;
        }

        if (Find(productId) is not { } product)
        {
            PurchaseFailHandler?.Invoke(storeId, PurchaseFailureReason.ProductUnavailable);
            return;
        }

        Logging.Log.Debug($"Purchasing product asychronously: '{productId}'");
        // An old id that is not in the table gives null, and the purchase then runs as a plain
        // one.
        var replacing = oldProductId is null ? null : Find(oldProductId);
        sheet.Ask(product, replacing, bought => Answer(product, replacing, storeId, bought));
    }

    private void Answer(StoreProduct product, StoreProduct? replacing, string storeId, bool bought)
    {
        if (!bought)
        {
            PurchaseFailHandler?.Invoke(storeId, PurchaseFailureReason.UserCancelled);
            return;
        }

        if (replacing is not null)
        {
            ledger.Switch(product, replacing.Id);
        }
        else
        {
            ledger.Record(product);
        }

        // Comes after the ledger entry, so a handler that reads ownership runs once the purchase
        // is recorded.
        PurchaseSuccessHandler?.Invoke(storeId);
    }

    /// <summary>
    /// TryParse also accepts numeric text such as "99"; IsDefined rejects it, and the id is
    /// returned as given. RemoveAds becomes an id ending in remove_ads, or in remove.ads for the
    /// alternative store.
    /// </summary>
    private string StoreId(string productId) => Enum.TryParse<InAppPurchase>(productId, out var p) && Enum.IsDefined(p)
        ? alternativeStore ? p.GetUDPProductId() : p.GetAndroidProductId()
        : productId;
}
