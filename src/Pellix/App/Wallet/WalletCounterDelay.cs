namespace Pellix.App.Wallet;

/// <summary>
/// The delay before the wallet counters' next roll, for the whole game. It sits beside the wallet so that a
/// system about to pay into it can set the delay without seeing the counters.
/// </summary>
public static class WalletCounterDelay
{
    public static float Seconds { get; set; }
}
