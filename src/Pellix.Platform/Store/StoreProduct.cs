namespace Pellix.Platform.Store;

/// <summary>One product of the simulated store: its id, kind, shown title and price, and a membership's term in days.</summary>
public sealed record StoreProduct(string Id, StoreProductKind Kind, string Title, decimal Price, int TermDays = 0)
{
    public string PriceText => Price.ToString("0.00 'play credits'", System.Globalization.CultureInfo.InvariantCulture);
}
