namespace Pellix.App.Wallet;

/// <summary>The wallet's currencies; there is no value 0.</summary>
public enum InGameCurrency
{
    Coin = 1,
    Diamond = 2,
}
