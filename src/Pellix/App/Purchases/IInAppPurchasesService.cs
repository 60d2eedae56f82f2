/*
 * The store as InAppPurchasesManager uses it: handlers are set first, InitializePurchasing
 * registers the products, and purchases then answer through the handlers. Requests take generic
 * ids, while the success and failure handlers receive store ids.
 */
namespace Pellix.App.Purchases;

/// <summary>The thin adapter over the purchase store; product ids here are generic ids.</summary>
public interface IInAppPurchasesService
{
    PurchaseIdSuccessHandler? PurchaseSuccessHandler { get; set; }

    PurchaseFailHandlerWithReason? PurchaseFailHandler { get; set; }

    RestoreSuccessHandler? RestoreSuccessHandler { get; set; }

    RestoreFailHandler? RestoreFailHandler { get; set; }

    void InitializePurchasing(InAppPurchase[] products);

    bool IsInitialized();

    bool IsSubscriptionAvailable();

    string? GetProductName(string productId);

    decimal GetProductPriceFromStore(string productId);

    string GetProductLocalizedPriceFromStore(string productId);

    void BuyProduct(string productId);

    /// <summary>
    /// Buys productId in place of oldProductId, as when a membership is switched.
    /// </summary>
    void UpdateProduct(string productId, string oldProductId);

    void RestorePurchases();

    Dictionary<InAppPurchase, bool> ValidateProducts(InAppPurchase[] products);

    void ConsumePurchases();
}
