/*
 * Links each diamond entry to its store product and checks that a value is a named entry. A null
 * product makes DiamondsShopItem treat the entry as free, so a new paid entry needs its own arm in
 * the switch.
 */
using Pellix.App.Purchases;

namespace Pellix.Menus.Shop;

public static class DiamondsPurchaseExtensions
{
    /// <summary>The store product behind an entry; the free entries have none.</summary>
    public static InAppPurchase? GetInAppPurchase(this DiamondsPurchase purchase) => purchase switch
    {
        DiamondsPurchase.Diamonds100 => InAppPurchase.Diamonds100,
        DiamondsPurchase.Diamonds550 => InAppPurchase.Diamonds550,
        DiamondsPurchase.Diamonds1150 => InAppPurchase.Diamonds1150,
        DiamondsPurchase.Diamonds2500 => InAppPurchase.Diamonds2500,
        DiamondsPurchase.Diamonds6000 => InAppPurchase.Diamonds6000,
        DiamondsPurchase.Diamonds9000 => InAppPurchase.Diamonds9000,
        DiamondsPurchase.Diamonds15000 => InAppPurchase.Diamonds15000,
        DiamondsPurchase.PiggyBank => InAppPurchase.PiggyBankSmash,
        _ => null,
    };

    /// <summary>
    /// An enum variable can hold unnamed numbers: (DiamondsPurchase)20 gives false here.
    /// </summary>
    public static bool IsDefined(this DiamondsPurchase purchase) => Enum.IsDefined(purchase);
}
