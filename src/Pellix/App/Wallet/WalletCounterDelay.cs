namespace Pellix.App.Wallet;

/// <summary>
/// The delay before the wallet counters' next roll, for the game running on this thread. It sits beside the
/// wallet so that a system about to pay into it can set the delay without seeing the counters.
/// </summary>
public static class WalletCounterDelay
{
    // One value a game, as with the scene navigator: tests run several games side by side, each on its own thread.
    [ThreadStatic]
    private static float _seconds;

    public static float Seconds
    {
        get => _seconds;
        set => _seconds = value;
    }
}
