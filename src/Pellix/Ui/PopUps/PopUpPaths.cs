/*
 * Holds the short template paths that PopUpManager hands to Show, which puts Prefix in front of
 * them before instantiating.
 */
namespace Pellix.Ui.PopUps;

/// <summary>The resource paths of the pop-up templates, spelled as the templates are registered.</summary>
public static class PopUpPaths
{
    public const string Prefix = "Prefabs/";
    public const string AutoPopUp = "PopUps/AutoPopUp";
    public const string CurrencyAutoPopUp = "PopUps/CurrencyAutoPopUp";
    public const string SniperScopePopUp = "PopUps/SniperScopePopUp";
    public const string PowerPopUp = "PopUps/PowerPopUp";
    /// <summary>
    /// The value ends in "Popup" with a small u, unlike the constant's name.
    /// </summary>
    public const string AdditionalPellixPopUp = "PopUps/AdditionalPellixPopup";
    public const string InfoPopUp = "PopUps/InfoPopUp";
    /// <summary>
    /// Shared by ShowPurchaseConfirmationPopUp and ShowBuyActionPopUp, so a change here moves both.
    /// </summary>
    public const string PurchaseConfirmationPopUp = "PopUps/ActionPurchaseConfirmationPopUp";
    public const string RewardedVideoPopUp = "PopUps/RewardedVideoPopUp";
    public const string SettingsPopUp = "PopUps/SettingsPopUp";
    public const string RateUsPopUp = "PopUps/RateUsPopUp";
    public const string ShopPopUp = "PopUps/ShopPopUp";
}
