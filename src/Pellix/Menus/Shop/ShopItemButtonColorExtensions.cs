using Pellix.Engine.Drawing;
using Pellix.Ui.Kit;

namespace Pellix.Menus.Shop;

public static class ShopItemButtonColorExtensions
{
    private static readonly Color Orange = Color.Hex("#F28C28");

    public static string GetButtonSprite(this ShopItemButtonColor color) => $"Sprites/Shop/{color}ShopFooter";

    /// <summary>The kit's fill for the footer: our footers are drawn, not pictures.</summary>
    public static Color GetButtonFill(this ShopItemButtonColor color) => color switch
    {
        ShopItemButtonColor.Blue => Palette.Offer,
        ShopItemButtonColor.Green => Palette.Go,
        _ => Orange,
    };
}
