/*
 * Stands in for the store in tests: products are valid, nothing is owned, and no call reaches a
 * real shop. A purchase is only noted in a list, and no handler is called from here. To play out a
 * success or a failure, the test invokes the matching handler slot itself, after the code under
 * test has filled it.
 */
using Pellix.App.Purchases;
using Pellix.Core;

namespace Pellix.Tests.Progression;

/// <summary>A purchases manager whose handler slots the test fires by hand.</summary>
internal sealed class StubStore : IInAppPurchasesManager
{
    public PurchaseSuccessHandler? PurchaseSuccessHandler { get; set; }

    public PurchaseFailHandler? PurchaseFailHandler { get; set; }

    public RestoreSuccessHandler? RestoreSuccessHandler { get; set; }

    public RestoreFailHandler? RestoreFailHandler { get; set; }

    public ProductsValidationUpdated? ProductsValidationUpdateHandler { get; set; }

    /// <summary>
    /// Holds the products in the order they were bought, repeats included.
    /// </summary>
    public List<InAppPurchase> Bought { get; } = [];

    public bool IsInitialized() => true;

    public bool IsSubscriptionAvailable() => false;

    public void BuyProduct(InAppPurchase product) => Bought.Add(product);

    public void RestorePurchases()
    {
    }

    public Purchase? GetPurchase(InAppPurchase product) => null;

    public string? GetProductNameFromStore(string productId) => null;

    public decimal GetProductPriceFromStore(string productId) => 0;

    public string GetProductLocalizedPriceFromStore(string productId) => "$1.99";

    public bool IsProductValid(InAppPurchase product) => true;

    public bool HasSniperScope() => false;

    public bool HasRemoveAds() => false;

    public bool HasSubscription() => false;

    public void ConsumePurchases()
    {
    }
}
