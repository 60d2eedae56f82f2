/*
 * Feeds a crash ledger the lines that successive launches printed and checks what it remembers
 * between them. Reading a launch returns the kind of its last recognised line, or null if there
 * was none.
 */
using Pellix.Tools.Crash;

namespace Pellix.Tests.Tools;

public sealed class CrashLedgerTests
{
    private static string Launched(int coins, params string[] passed) => new CrashLine(CrashLine.Launched, passed, coins, 50).ToJson();

    private static string Shown(int level, string uuid) => new CrashLine(CrashLine.Shown, Level: level, Uuid: uuid).ToJson();

    private static string Balance(int coins) => new CrashLine(CrashLine.Balance, Coins: coins, Diamonds: 50).ToJson();

    [Fact]
    public void ALaunchIsHeldToEveryLevelAndTheLastBalanceShownBeforeItsKill()
    {
        var ledger = new CrashLedger();

        // The trailing noise is skipped, so the balance line counts as the last.
        Assert.Equal(CrashLine.Balance, ledger.Read(1, [Launched(200), Shown(1, "a"), Balance(250), "noise the game printed"]));
        Assert.Equal(CrashLine.Launched, ledger.Read(2, [Launched(250, "a", "b")]));
        Assert.Empty(ledger.Problems);

        ledger.Read(3, [Launched(250, "a", "b"), Shown(3, "c"), Balance(300)]);
        // Launch 4 died before printing anything, so launch 5 is still held to level "c" and the
        // 300 coins shown in launch 3.
        Assert.Null(ledger.Read(4, []));
        ledger.Read(5, [Launched(250, "a", "b")]);

        Assert.Equal(
            ["launch 5: level 3 was shown as finished but is not stored", "launch 5: the balance shown last was 300 coins, 50 diamonds; the launch found 250, 50"],
            ledger.Problems);
        Assert.Equal(2, ledger.LevelsShown);
    }
}
