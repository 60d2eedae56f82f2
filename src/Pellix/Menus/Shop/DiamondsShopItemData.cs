namespace Pellix.Menus.Shop;

/// <summary>How one diamond entry is dressed, read from the configuration by field name.</summary>
public sealed record DiamondsShopItemData
{
    /// <summary>Stands in for an entry the configuration has no record for.</summary>
    public static readonly DiamondsShopItemData Default = new();

    /// <summary>At this many ad-free days the entry reads "forever".</summary>
    public const int ForeverDays = 1000;

#pragma warning disable IDE1006 // The configuration's own field names.
    public int adsFreeDays { get; init; }

    public bool isSale { get; init; }

    public bool isBestValue { get; init; }

    public bool isMostPopular { get; init; }

    public bool hasGlow { get; init; }

    public ShopItemButtonColor buttonColor { get; init; }

    public ShopItemButtonColor mostPopularColor { get; init; }
#pragma warning restore IDE1006
}
