/*
 * Names each product once; InAppPurchaseMethods relies on both the names, which become ids and
 * diamond amounts, and the numbers, which select kinds and ranges.
 */
namespace Pellix.App.Purchases;

/// <summary>The store products; the name is the product's generic id.</summary>
public enum InAppPurchase
{
    RemoveAds = 0,
    SniperScope = 1,
    PiggyBankSmash = 2,
    Diamonds100 = 3,
    Diamonds550 = 4,
    Diamonds1150 = 5,
    Diamonds2500 = 6,
    Diamonds6000 = 7,
    Diamonds9000 = 8,
    Diamonds15000 = 9,
    PrimaryPack = 10,
    DiscountPack = 11,
    SpecialPack = 12,
    CrazyPack = 13,
    WeeklyDiamondMembership = 14,
    MonthlyDiamondMembership = 15,
    SeveralMonthsDiamondMembership = 16,
}
