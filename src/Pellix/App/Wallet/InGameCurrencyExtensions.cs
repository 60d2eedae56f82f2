/*
 * Maps a wallet currency to its id, text key, sound and picture, and an id back to its currency.
 * The ids are the keys under which WalletStore holds the balances, so the two must agree or
 * changes are refused. The id, text key and sound lookups throw for an undefined enum value, while
 * the picture lookups give the diamond for anything but Coin.
 */
using Pellix.App.Audio;
using Pellix.Ui.Kit;

namespace Pellix.App.Wallet;

/// <summary>The fixed attributes of the two currencies.</summary>
public static class InGameCurrencyExtensions
{
    public static string GetCurrencyId(this InGameCurrency currency) => currency switch
    {
        InGameCurrency.Coin => "coin",
        InGameCurrency.Diamond => "diamond",
        _ => throw new ArgumentException($"Can't find currency id for {currency}"),
    };

    public static string GetStringKey(this InGameCurrency currency) => currency switch
    {
        InGameCurrency.Coin => "Currency.Coin",
        InGameCurrency.Diamond => "Currency.Diamond",
        _ => throw new ArgumentException($"Can't find string key for {currency}"),
    };

    public static SoundName GetSound(this InGameCurrency currency) => currency switch
    {
        InGameCurrency.Coin => SoundName.Coins,
        InGameCurrency.Diamond => SoundName.Diamonds,
        _ => throw new ArgumentException($"Can't find sound for {currency}"),
    };

    /// <summary>
    /// The inverse of GetCurrencyId, but lenient: null, an unknown id or another casing such as
    /// "Coin" gives null instead of an exception.
    /// </summary>
    public static InGameCurrency? GetInGameCurrency(string? currencyId) => currencyId switch
    {
        "coin" => InGameCurrency.Coin,
        "diamond" => InGameCurrency.Diamond,
        _ => null,
    };

    /// <summary>The wallet picture of the currency; the themed image is the same art.</summary>
    public static string GetSprite(this InGameCurrency currency) => currency == InGameCurrency.Coin ? Icons.Coin : Icons.Diamond;

    public static string GetThemedImage(this InGameCurrency currency) => currency.GetSprite();
}
