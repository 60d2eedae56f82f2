/*
 * Polls the wallet on every Update instead of listening for changes, and writes both texts each
 * time. Setup must supply the service before the first Update, because the field starts as null.
 */
using System.Globalization;
using Pellix.App.Wallet;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;

namespace Pellix.Menus.MainMenu;

/// <summary>The menu's coin and diamond counters, kept to the wallet's balances.</summary>
public sealed class MenuWallet(TextView coins, TextView diamonds) : Script
{
    private IWalletService _walletService = null!;

    protected override void Update()
    {
        coins.Text = Amount("coin");
        diamonds.Text = Amount("diamond");
    }

    /// <summary>
    /// 12345 reads "12,345" whatever the device's culture.
    /// </summary>
    private string Amount(string currency) => _walletService.GetCurrencyValue(currency).ToString("N0", CultureInfo.InvariantCulture);

    private void Setup(IWalletService walletService) => _walletService = walletService;
}
