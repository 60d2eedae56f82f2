/*
 * The game's side of purchasing: products go in as enum values, and results come back through
 * handler slots, not return values. In InAppPurchasesManager, ownership questions are answered
 * from a map read from the store, so they say false until the first read.
 */
using Pellix.Core;

namespace Pellix.App.Purchases;

/// <summary>Purchases, product ownership and what purchases grant. Handler slots are combined by screens.</summary>
public interface IInAppPurchasesManager
{
    PurchaseSuccessHandler? PurchaseSuccessHandler { get; set; }

    PurchaseFailHandler? PurchaseFailHandler { get; set; }

    RestoreSuccessHandler? RestoreSuccessHandler { get; set; }

    RestoreFailHandler? RestoreFailHandler { get; set; }

    ProductsValidationUpdated? ProductsValidationUpdateHandler { get; set; }

    bool IsInitialized();

    bool IsSubscriptionAvailable();

    void BuyProduct(InAppPurchase product);

    void RestorePurchases();

    /// <summary>
    /// Null when the product grants no diamonds.
    /// </summary>
    Purchase? GetPurchase(InAppPurchase product);

    string? GetProductNameFromStore(string productId);

    decimal GetProductPriceFromStore(string productId);

    string GetProductLocalizedPriceFromStore(string productId);

    bool IsProductValid(InAppPurchase product);

    bool HasSniperScope();

    bool HasRemoveAds();

    bool HasSubscription();

    void ConsumePurchases();
}
