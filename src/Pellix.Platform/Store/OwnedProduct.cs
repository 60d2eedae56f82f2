namespace Pellix.Platform.Store;

/// <summary>A recorded purchase: when it was made and, for a membership, when it runs out.</summary>
public sealed record OwnedProduct(string Id, DateTime PurchasedAt, DateTime? ExpiresAt);
