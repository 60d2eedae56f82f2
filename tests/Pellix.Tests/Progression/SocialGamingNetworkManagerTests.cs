/*
 * Checks how leaderboard scores are derived from wallet balances and kept in the preferences. The
 * manager listens to the wallet, so an increase leads to a stored best without a direct call,
 * while ReportMostCoins can be awaited. Reports started by the event finish later, which is why
 * those tests poll with Settle before they assert.
 */
using Pellix.App.Analytics;
using Pellix.Coloring;
using Pellix.Progression.Leaderboards;

namespace Pellix.Tests.Progression;

/// <summary>The leaderboards' local values in the real settings file, fed by the wallet.</summary>
public sealed class SocialGamingNetworkManagerTests : IDisposable
{
    private const string Coins = "MostCoinsLeaderboard";
    private const string Diamonds = "MostDiamondsLeaderboard";
    private readonly ProgressionHarness _world = new();
    private readonly NoWallet _wallet = new();
    private readonly SocialGamingNetworkManager _manager;

    public SocialGamingNetworkManagerTests() => _manager = new SocialGamingNetworkManager(
        new RecordingAnalytics(), _world.Preferences, _world.Database, _wallet, null!, new NoCrashLog(), new LocalGameServices());

    public void Dispose()
    {
        // The manager goes first because it works on the preferences and database that the harness
        // closes.
        _manager.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void AFirstCoinIncreaseStoresTheBalanceAndTouchesNoDiamondKey()
    {
        _world.Run(_wallet.IncreaseValue("coin", 100));

        Settle(() => _world.Preferences.HasKey(Coins));
        Assert.Equal(100, _world.Preferences.GetInt(Coins));
        Assert.False(_world.Preferences.HasKey(Diamonds));

        _world.Run(_wallet.IncreaseValue("diamond", 7));
        Settle(() => _world.Preferences.HasKey(Diamonds));
        Assert.Equal((100, 7), (_world.Preferences.GetInt(Coins), _world.Preferences.GetInt(Diamonds)));
    }

    [Fact]
    public void TheKeyHoldsTheHighestBalanceEverReached()
    {
        // Set directly so that no event fires and the awaited report below is the only one at
        // work.
        _wallet.Balances["coin"] = 500;
        _world.Run(_manager.ReportMostCoins());
        _world.Run(_wallet.DecreaseValue("coin", 450, "test"));

        // The balance goes from 500 to 50 and then to 60. Both the event and the explicit report
        // now offer 60, which must not replace the stored 500.
        _world.Run(_wallet.IncreaseValue("coin", 10));
        _world.Run(_manager.ReportMostCoins());

        Assert.Equal(500, _world.Preferences.GetInt(Coins));
    }

    [Fact]
    public void OverlappingReportsCannotLowerTheStoredBest()
    {
        var board = _manager.Leaderboards[LeaderboardType.MostCoins];
        _wallet.Balances["coin"] = 110;

        // Both start before either has read the settings; the later, lower one must not win.
        _world.Run(Task.WhenAll(board.ReportScore(1000), board.ReportScore(110)));

        Assert.Equal(1000, _world.Preferences.GetInt(Coins));
    }

    /// <summary>
    /// Null means there is nothing to send. Coins and diamonds take the higher local value, 5 over
    /// 3, but not when the remote already has 9. The other two boards add the score: 4 + 3 gives 7,
    /// and 6 + 1 gives 7, which is sent only when it is above the minimum, so 6 lets it through and
    /// 7 does not.
    /// </summary>
    [Theory]
    [InlineData(LeaderboardType.MostCoins, 0, 5, 3, null, 5L)]
    [InlineData(LeaderboardType.MostCoins, 0, 0, 0, null, null)]
    [InlineData(LeaderboardType.MostDiamonds, 9, 5, 3, null, null)]
    [InlineData(LeaderboardType.HighestScore, 4, 2, 3, null, 7L)]
    [InlineData(LeaderboardType.MostPassedLevels, 0, 6, 1, 7, null)]
    [InlineData(LeaderboardType.MostPassedLevels, 0, 6, 1, 6, 7L)]
    public void UpdatedScoresCombineByTheBoardsRule(LeaderboardType type, long remote, long stored, long score, int? minimum, long? expected) =>
        Assert.Equal(expected, _manager.Leaderboards[type].GetUpdatedScore(remote, stored, score, minimum));

    [Fact]
    public void TheLeaderboardScreenNeedsASignedInUser()
    {
        Assert.False(_manager.IsUserAuthenticated);
        Assert.False(_manager.ShowLeaderboards());
        Assert.Null(((LeaderboardType)5).GetPreferencesKey());
    }

    private void Settle(Func<bool> done)
    {
        // Uses real time, because the harness clock stands still and would never reach a deadline.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "the report did not arrive");
            // Waiting through the harness lets the main loop run posted work, which the pending
            // report may need; simply sleeping on this thread would hold it up.
            _world.Run(Task.Delay(1));
        }
    }

    private sealed class NoCrashLog : ICrashTrackerService
    {
        public void Log(string message)
        {
        }
    }
}
