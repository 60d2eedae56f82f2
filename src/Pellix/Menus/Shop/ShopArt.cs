/*
 * Maps a product to the path of its picture, which ShopItem assigns when it sets up its entry.
 */
using Pellix.App.Purchases;
using Pellix.Menus.PiggyBank;
using Pellix.Progression.PiggyBank;
using Pellix.Ui.Kit;

namespace Pellix.Menus.Shop;

/// <summary>The pictures of the shop's products, drawn for what each one gives.</summary>
public static class ShopArt
{
    public const string NoAds = "art/shop/no-ads.svg";
    public const string Scope = "art/shop/scope.svg";
    public const string Membership = "art/shop/membership.svg";
    public const string FreeDiamonds = "art/shop/free-diamonds.svg";
    public const string DiamondsBox = "art/shop/diamond-box.svg";

    /// <summary>
    /// Named products are matched before the membership test, and whatever is left gets the diamond
    /// icon. The container matters only for the piggy bank, whose picture it supplies.
    /// </summary>
    public static string For(InAppPurchase product, DiamondsCollectionContainer container) => product switch
    {
        InAppPurchase.RemoveAds => NoAds,
        InAppPurchase.SniperScope => Scope,
        InAppPurchase.PiggyBankSmash => container.GetSprite(),
        _ when product.IsMembership() => Membership,
        _ => Icons.Diamond,
    };
}
