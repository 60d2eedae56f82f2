using Pellix.Core;
using Pellix.Engine.Diagnostics;

namespace Pellix.App.Wallet;

/// <summary>
/// A price taken for something the game then failed to give goes back through the wallet, so its counters
/// show it: our storage fault must not cost the player.
/// </summary>
public static class WalletRefund
{
    /// <summary>Gives the price back; a refund that cannot be stored is logged and the game goes on.</summary>
    public static async Task Refund(this IWalletService wallet, Purchase paid, string purchaseName, EngineLog log)
    {
        if (paid.Price <= 0)
        {
            return;
        }

        var currency = paid.Currency.GetCurrencyId();
        try
        {
            if (await wallet.IncreaseValue(currency, paid.Price))
            {
                return;
            }

            log.Warning($"The {paid.Price} {currency} paid for {purchaseName} could not be given back.");
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            log.Warning($"The {paid.Price} {currency} paid for {purchaseName} could not be given back: {e.Message}");
        }
    }
}
