/*
 * Derives a product's generic id, store ids, kind, term, title, price and granted diamonds from
 * its enum value. The methods keep no changing state, so InAppPurchasesManager and
 * EngineInAppPurchasesService can both call them freely. Several rules read the member's name or
 * number directly, so renaming or renumbering a member changes ids, kinds or amounts.
 * ToStoreProduct gathers the pieces into the StoreProduct that the simulated store sells.
 */
using System.Globalization;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Data.RemoteConfig;
using Pellix.Platform.Store;

namespace Pellix.App.Purchases;

/// <summary>The static catalogue: kinds, groups, per-store ids, terms and what each product grants.</summary>
public static class InAppPurchaseMethods
{
    /// <summary>
    /// Taken from the enum in numeric order, so a new member joins the catalogue by itself.
    /// </summary>
    public static readonly InAppPurchase[] Catalogue = Enum.GetValues<InAppPurchase>();

    /// <summary>
    /// Static fields initialize in textual order and both groups below spread this array, so it
    /// must stay above them.
    /// </summary>
    public static readonly InAppPurchase[] Memberships =
        [InAppPurchase.WeeklyDiamondMembership, InAppPurchase.MonthlyDiamondMembership, InAppPurchase.SeveralMonthsDiamondMembership];

    /// <summary>
    /// Owning any one of these is enough for HasRemoveAds, so a membership counts like the single
    /// purchase.
    /// </summary>
    public static readonly InAppPurchase[] RemoveAdsGroup = [InAppPurchase.RemoveAds, .. Memberships];

    public static readonly InAppPurchase[] SniperScopeGroup = [InAppPurchase.SniperScope, .. Memberships];

    /// <summary>
    /// EngineInAppPurchasesService parses this id back into the enum, so it must stay the exact
    /// member name.
    /// </summary>
    public static string GetProductId(this InAppPurchase product) => product.ToString();

    /// <summary>
    /// Goes by number: 0 and 1 are bought once, 14 to 16 are memberships, and the rest can be
    /// bought again. A member added as 17 would be a consumable until a range is changed.
    /// </summary>
    public static StoreProductKind GetProductType(this InAppPurchase product) => (int)product switch
    {
        0 or 1 => StoreProductKind.NonConsumable,
        >= 14 and <= 16 => StoreProductKind.Subscription,
        _ => StoreProductKind.Consumable,
    };

    public static bool IsMembership(this InAppPurchase product) => Memberships.Contains(product);

    /// <summary>
    /// Lowers only the first letter, so RemoveAds ends in removeAds; the several-months membership
    /// has a fixed id instead.
    /// </summary>
    public static string GetIosProductId(this InAppPurchase product) => product == InAppPurchase.SeveralMonthsDiamondMembership
        ? "app.quarvo.Tessaroo.twoMonthsDiamondMembership"
        : "app.quarvo.Tessaroo." + char.ToLowerInvariant(product.ToString()[0]) + product.ToString()[1..];

    /// <summary>
    /// Diamond products take the default case, so Diamonds100 ends in diamonds100.
    /// InAppPurchasesManager finds the product of an answer by comparing these ids, so no two may
    /// be equal.
    /// </summary>
    public static string GetAndroidProductId(this InAppPurchase product) => "app.quarvo.tessaroo." + product switch
    {
        InAppPurchase.RemoveAds => "remove_ads",
        InAppPurchase.SniperScope => "sniper_score",
        InAppPurchase.PiggyBankSmash => "piggy_bank_smash",
        InAppPurchase.PrimaryPack => "primary_pack",
        InAppPurchase.DiscountPack => "discount_pack",
        InAppPurchase.SpecialPack => "special_pack",
        InAppPurchase.CrazyPack => "crazy_pack",
        InAppPurchase.WeeklyDiamondMembership => "weekly_diamond_membership",
        InAppPurchase.MonthlyDiamondMembership => "monthly_diamond_membership",
        InAppPurchase.SeveralMonthsDiamondMembership => "three_months_diamond_membership",
        _ => product.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// The alternative store's ids put dots between words; diamond products again use the lowercase
    /// name.
    /// </summary>
    public static string GetUDPProductId(this InAppPurchase product) => "tessaroo.udp." + product switch
    {
        InAppPurchase.RemoveAds => "remove.ads",
        InAppPurchase.SniperScope => "sniper.scope",
        InAppPurchase.PiggyBankSmash => "piggy.bank.smash",
        InAppPurchase.PrimaryPack => "primary.pack",
        InAppPurchase.DiscountPack => "discount.pack",
        InAppPurchase.SpecialPack => "special.pack",
        InAppPurchase.CrazyPack => "crazy.pack",
        InAppPurchase.WeeklyDiamondMembership => "weekly.diamond.membership",
        InAppPurchase.MonthlyDiamondMembership => "monthly.diamond.membership",
        InAppPurchase.SeveralMonthsDiamondMembership => "three.months.diamond.membership",
        _ => product.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// Gives the unit that GetPurchaseTermLength counts, so the several-months membership shares
    /// the month key. Call it for memberships only; other products throw.
    /// </summary>
    public static string GetPurchaseTermStringKey(this InAppPurchase product) => product switch
    {
        InAppPurchase.WeeklyDiamondMembership => "SubscriptionPopUp.Period.Week",
        InAppPurchase.MonthlyDiamondMembership or InAppPurchase.SeveralMonthsDiamondMembership => "SubscriptionPopUp.Period.Month",
        _ => throw new ArgumentException($"Can't find string key for {product}"),
    };

    /// <summary>
    /// Three months for the several-months membership, otherwise 1, even for products that have no
    /// term.
    /// </summary>
    public static int GetPurchaseTermLength(this InAppPurchase product) => product == InAppPurchase.SeveralMonthsDiamondMembership ? 3 : 1;

    /// <summary>A membership's length in days, as the simulated store runs it.</summary>
    public static int GetTermDays(this InAppPurchase product) => product switch
    {
        InAppPurchase.WeeklyDiamondMembership => 7,
        InAppPurchase.MonthlyDiamondMembership => 30,
        InAppPurchase.SeveralMonthsDiamondMembership => 90,
        _ => 0,
    };

    /// <summary>The diamonds a product grants, or none; the bundle packs grant nothing.</summary>
    public static Purchase? GetPurchase(this InAppPurchase product, IRemoteConfig remoteConfig)
    {
        // The amount is the configured capacity, read on each call, whereas diamond products carry
        // theirs in the name.
        if (product == InAppPurchase.PiggyBankSmash)
        {
            return Diamonds(remoteConfig.GetClass<PiggyBankCapacity>(Parameter.PiggyBankConfig).capacity);
        }

        // Cuts off the "Diamonds" prefix and parses the rest, so Diamonds550 gives 550. A member
        // in this range without a number after the prefix would make the parse throw.
        return product is >= InAppPurchase.Diamonds100 and <= InAppPurchase.Diamonds15000
            ? Diamonds(int.Parse(product.ToString()["Diamonds".Length..], CultureInfo.InvariantCulture))
            : null;
    }

    /// <summary>Our titles and prices for the simulated store; no real money is involved.</summary>
    public static StoreProduct ToStoreProduct(this InAppPurchase product) =>
        new(product.GetProductId(), product.GetProductType(), Title(product), Price(product), product.GetTermDays());

    /// <summary>
    /// Price holds the number of diamonds granted here, not a cost.
    /// </summary>
    private static Purchase Diamonds(int number) => new() { Currency = InGameCurrency.Diamond, Price = number };

    /// <summary>
    /// InAppPurchasesManager.GetProductNameFromStore cuts a title at its last opening bracket, so a
    /// title without this ending would lose any bracketed words of its own.
    /// </summary>
    private static string Title(InAppPurchase product) => product switch
    {
        InAppPurchase.RemoveAds => "No ads (Tessaroo)",
        InAppPurchase.SniperScope => "Sniper scope (Tessaroo)",
        InAppPurchase.PiggyBankSmash => "Smash the piggy bank (Tessaroo)",
        InAppPurchase.WeeklyDiamondMembership => "Weekly membership (Tessaroo)",
        InAppPurchase.MonthlyDiamondMembership => "Monthly membership (Tessaroo)",
        InAppPurchase.SeveralMonthsDiamondMembership => "Three-month membership (Tessaroo)",
        >= InAppPurchase.Diamonds100 and <= InAppPurchase.Diamonds15000 => $"{product.ToString()["Diamonds".Length..]} Diamonds (Tessaroo)",
        _ => $"{product} (Tessaroo)",
    };

    /// <summary>
    /// The default covers the four packs, and would also price a new member that has no case here.
    /// </summary>
    private static decimal Price(InAppPurchase product) => product switch
    {
        InAppPurchase.RemoveAds => 2.99m,
        InAppPurchase.SniperScope => 1.99m,
        InAppPurchase.PiggyBankSmash => 1.99m,
        InAppPurchase.Diamonds100 => 0.99m,
        InAppPurchase.Diamonds550 => 4.99m,
        InAppPurchase.Diamonds1150 => 9.99m,
        InAppPurchase.Diamonds2500 => 19.99m,
        InAppPurchase.Diamonds6000 => 44.99m,
        InAppPurchase.Diamonds9000 => 64.99m,
        InAppPurchase.Diamonds15000 => 99.99m,
        InAppPurchase.WeeklyDiamondMembership => 2.49m,
        InAppPurchase.MonthlyDiamondMembership => 7.99m,
        InAppPurchase.SeveralMonthsDiamondMembership => 19.99m,
        _ => 4.99m,
    };
}
