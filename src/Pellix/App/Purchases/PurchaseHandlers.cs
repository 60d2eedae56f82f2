namespace Pellix.App.Purchases;

public delegate void PurchaseSuccessHandler(InAppPurchase purchase);

public delegate void PurchaseFailHandler(string productId);

public delegate void PurchaseIdSuccessHandler(string storeId);

public delegate void PurchaseFailHandlerWithReason(string storeId, PurchaseFailureReason reason);

public delegate void RestoreSuccessHandler();

public delegate void RestoreFailHandler();

/// <summary>Ownership changed: the product that became owned, or none when the whole map was read again.</summary>
public delegate void ProductsValidationUpdated((InAppPurchase Product, bool Owned)? change);
