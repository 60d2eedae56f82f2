/*
 * Serves built-in English strings through the ILocalization interface. GetString deals with an
 * empty key and wraps the result of Text in a finished task; Text finds the entry in the shared
 * read-only table and fills in its arguments.
 */
using System.Globalization;
using Pellix.App.Localization;

namespace Pellix.Ui.PopUps;

/// <summary>
/// The English texts of the shell's pop-ups and notices. It answers only when the game has no string table
/// of its own; a key it does not know comes back as the key.
/// </summary>
public sealed class ShellStrings : ILocalization
{
    /// <summary>
    /// Keys match by exact characters, including case. Values are format strings: {0} takes the
    /// first argument, and a literal brace would have to be doubled.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["AutoPopUp.SniperScope"] = "Sniper scope on!",
        ["AutoPopUp.PowerBalls"] = "Balls hit x{0}!",
        ["AutoPopUp.AdditionalPellix"] = "Extra balls!",
        ["AutoPopUp.RestoreSuccess"] = "Purchases restored",
        ["AutoPopUp.RestoreError"] = "Nothing to restore",
        ["AutoPopUp.NoVideo"] = "No video right now. Try again later!",
        ["RateUsPopUp.Title"] = "Enjoying Tessaroo?",
        ["RateUsPopUp.GoodDescription"] = "Tap a star to rate the game.",
        ["RateUsPopUp.BadDescription"] = "Sorry to hear that! Tell us what to fix.",
        ["RateUsPopUp.Placeholder"] = "Your message",
        ["RateUsPopUp.Send"] = "SEND",
        ["RateUsPopUp.Later"] = "Later",
        ["RateUsPopUp.Never"] = "Never",
        ["SettingsPopUp.Title"] = "Settings",
        ["SettingsPopUp.SoundsOn"] = "Sound on",
        ["SettingsPopUp.SoundsOff"] = "Sound off",
        ["SettingsPopUp.Contact"] = "Contact us",
        ["SettingsPopUp.Rate"] = "Rate the game",
        ["SettingsPopUp.Terms"] = "Terms of use",
        ["SettingsPopUp.Privacy"] = "Privacy policy",
        ["SettingsPopUp.Restore"] = "Restore purchases",
        ["RewardedVideoPopUp.Title"] = "Free reward",
        ["RewardedVideoPopUp.Description"] = "Watch a short video to get",
        ["RewardedVideoPopUp.Play"] = "WATCH",
        ["PurchaseConfirmationPopUp.Buy"] = "BUY",
        ["ShopPopUp.Title"] = "Shop",
        ["ShopPopUp.NeedMore"] = "You need {0} more diamonds",
        ["InfoPopUp.Ok"] = "OK",
        ["InfoPopUp.Cancel"] = "Cancel",
        ["Currency.Coin"] = "Coins",
        ["Currency.Diamond"] = "Diamonds",
    };

    /// <summary>
    /// Text("ShopPopUp.NeedMore", 30) gives "You need 30 more diamonds". A text with a {0} slot
    /// needs its argument, or string.Format throws; surplus arguments are ignored. For an unknown
    /// key the arguments go unused.
    /// </summary>
    public static string Text(string key, params object[] arguments) =>
        Texts.TryGetValue(key, out var text) ? string.Format(CultureInfo.InvariantCulture, text, arguments) : key;

    /// <summary>
    /// A null key must be caught here, because the dictionary lookup in Text throws on null. The
    /// task is already complete, so an awaiting caller carries on without a pause.
    /// </summary>
    public Task<string> GetString(string key, params object[] arguments) => Task.FromResult(string.IsNullOrEmpty(key) ? string.Empty : Text(key, arguments));
}
