using Pellix.Core;
using Pellix.Engine.Scenes;

namespace Pellix.App.Wallet;

public delegate void WalletCurrencyIncreaseHandler(string currencyId, int amount);

public delegate void WalletCurrencyDecreaseHandler(string currencyId, int amount);

/// <summary>
/// The coin and diamond wallet: every earning and spending goes through it. Balances never go below zero;
/// a price the player cannot afford opens the shop. Callbacks may be absent.
/// </summary>
public interface IWalletService
{
    event WalletCurrencyIncreaseHandler? OnWalletCurrencyIncrease;

    event WalletCurrencyDecreaseHandler? OnWalletCurrencyDecrease;

    bool HasCurrency(string currencyName, int value);

    int GetCurrencyValue(string currencyName);

    /// <summary>Adds to a balance and saves it; the answer tells whether it worked.</summary>
    Task<bool> IncreaseValue(string currencyName, int value);

    Task<bool> DecreaseValue(string currencyName, int value, string purchaseName);

    void DecreaseValueOrShowShop(Purchase purchase, string purchaseName, Node parent, Action? onSuccess, Action? onFail, Action? onShowShop);

    void CheckCurrencyOrShowShop(Purchase purchase, Node parent, Action? onSuccess, Action? onFail, Action? onShowShop);
}
