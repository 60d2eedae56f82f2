namespace Pellix.Menus.Shop;

/// <summary>The fill of an entry's price footer or badge.</summary>
public enum ShopItemButtonColor
{
    Orange = 0,
    Blue = 1,
    Green = 2,
}
