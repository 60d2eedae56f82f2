/*
 * Keeps balances in a dictionary and raises the wallet events, so that reward and leaderboard code
 * can run without a shop. Tests may also write Balances directly, which changes a value without
 * raising an event.
 */
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Engine.Scenes;

namespace Pellix.Tests.Progression;

/// <summary>A wallet that only keeps balances, for services that credit or read them.</summary>
internal sealed class NoWallet : IWalletService
{
    public event WalletCurrencyIncreaseHandler? OnWalletCurrencyIncrease;

    public event WalletCurrencyDecreaseHandler? OnWalletCurrencyDecrease;

    public Dictionary<string, int> Balances { get; } = [];

    public bool HasCurrency(string currencyName, int value) => GetCurrencyValue(currencyName) >= value;

    /// <summary>
    /// A currency that was never credited reads as 0, so no balance has to be set up first.
    /// </summary>
    public int GetCurrencyValue(string currencyName) => Balances.GetValueOrDefault(currencyName);

    public Task<bool> IncreaseValue(string currencyName, int value)
    {
        Balances[currencyName] = GetCurrencyValue(currencyName) + value;
        // Raised after the balance is stored and before the method returns, so a handler that
        // reads the wallet sees the new total.
        OnWalletCurrencyIncrease?.Invoke(currencyName, value);
        return Task.FromResult(true);
    }

    public Task<bool> DecreaseValue(string currencyName, int value, string purchaseName)
    {
        Balances[currencyName] = GetCurrencyValue(currencyName) - value;
        OnWalletCurrencyDecrease?.Invoke(currencyName, value);
        return Task.FromResult(true);
    }

    /// <summary>
    /// Throws so that a test which strays into a shop flow stops there, instead of waiting for
    /// callbacks that would not come.
    /// </summary>
    public void DecreaseValueOrShowShop(Purchase purchase, string purchaseName, Node parent, Action? onSuccess, Action? onFail, Action? onShowShop) =>
        throw new NotSupportedException();

    public void CheckCurrencyOrShowShop(Purchase purchase, Node parent, Action? onSuccess, Action? onFail, Action? onShowShop) =>
        throw new NotSupportedException();
}
