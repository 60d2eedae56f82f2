/*
 * Feeds game results and wallet balances into five local leaderboards. Scores, stars and passed
 * levels arrive through the Report methods, while coins and diamonds follow the wallet's increase
 * event until Dispose unsubscribes. Each report ends in Leaderboard.ReportScore, which serializes
 * the writes of its board. The database totals and wallet balances also serve as starting values
 * for boards with nothing stored yet. The platform is asked only about sign-in and for showing its
 * leaderboard screen.
 */
using Pellix.App.Analytics;
using Pellix.App.Wallet;
using Pellix.Coloring;
using Pellix.Core;
using Pellix.Data.Preferences;
using Pellix.Engine.Timing;
using Pellix.LocalDatabase;

namespace Pellix.Progression.Leaderboards;

/// <summary>
/// Five leaderboards kept in the settings. Every rise of a balance records the highest balance the player
/// has had; the platform side stays unconnected while nobody can sign in.
/// </summary>
public sealed class SocialGamingNetworkManager : ISocialGamingNetworkManager, IDisposable
{
    private readonly IAnalyticsService _analytics;
    private readonly ILocalDatabase _localDatabase;
    private readonly IWalletService _wallet;
    private readonly IColoringManager _coloring;
    private readonly ICrashTrackerService _crashTracker;
    private readonly IGameServices _platform;
    private readonly Dictionary<LeaderboardType, Leaderboard> _leaderboards;
    private OnPassedLevelsRestore? _passedLevelsRestored;

    public SocialGamingNetworkManager(
        IAnalyticsService analytics,
        IPreferences preferences,
        ILocalDatabase localDatabase,
        IWalletService wallet,
        IColoringManager coloring,
        ICrashTrackerService crashTracker,
        IGameServices platform)
    {
        (_analytics, _localDatabase, _wallet, _coloring, _crashTracker, _platform) = (analytics, localDatabase, wallet, coloring, crashTracker, platform);
        // The getter's return type picks the constructor: the first three read the database
        // asynchronously, the two currency boards read the wallet directly. A type missing here
        // would make the lookup in Report throw.
        _leaderboards = new Leaderboard[]
        {
            new(LeaderboardType.HighestScore, preferences, GetInitialHighestScore),
            new(LeaderboardType.MostStars, preferences, GetInitialMostStars),
            new(LeaderboardType.MostPassedLevels, preferences, GetInitialMostPassedLevels),
            new(LeaderboardType.MostCoins, preferences, GetInitialMostCoins),
            new(LeaderboardType.MostDiamonds, preferences, GetInitialMostDiamonds),
        }.ToDictionary(board => board.LeaderboardType);
        // Dispose must remove this handler, or the wallet would go on holding and calling this
        // object.
        _wallet.OnWalletCurrencyIncrease += HandleCurrencyIncrease;
    }

    public event OnPassedLevelsRestore? OnPassedLevelsRestoreHandler
    {
        add => _passedLevelsRestored += value;
        remove => _passedLevelsRestored -= value;
    }

    public bool IsUserAuthenticated => _platform.IsUserAuthenticated;

    /// <summary>Stays -1 until a platform restores the passed levels.</summary>
    public int RemotePassedLevelsNumber { get; private set; } = -1;

    public IReadOnlyDictionary<LeaderboardType, Leaderboard> Leaderboards => _leaderboards;

    public void AuthenticateUser()
    {
    }

    public bool ShowLeaderboards()
    {
        if (!_platform.IsUserAuthenticated)
        {
            return false;
        }

        _platform.ShowLeaderboardUI();
        return true;
    }

    /// <summary>
    /// The caller does not wait for the value to be stored; this holds for the other void reports
    /// too.
    /// </summary>
    public void ReportHighestScore(int score) => Report(LeaderboardType.HighestScore, score).Forget();

    public void ReportMostStars(int stars) => Report(LeaderboardType.MostStars, stars).Forget();

    public void ReportNewPassedLevel() => ReportNewPassedLevelAsync().Forget();

    /// <summary>
    /// Currency ids other than coins and diamonds are ignored. The amount goes unused because the
    /// reports read the balance itself.
    /// </summary>
    public void HandleCurrencyIncrease(string currencyId, int amount)
    {
        if (currencyId == InGameCurrency.Coin.GetCurrencyId())
        {
            ReportMostCoins().Forget();
        }
        else if (currencyId == InGameCurrency.Diamond.GetCurrencyId())
        {
            ReportMostDiamonds().Forget();
        }
    }

    /// <summary>The balance as it is now; the increase itself does not matter.</summary>
    public Task ReportMostCoins() => Report(LeaderboardType.MostCoins, GetInitialMostCoins());

    /// <summary>
    /// Relies on the keep-highest rule. If the balance falls from 300 to 120 and then rises to 150,
    /// the report of 150 leaves 300 stored.
    /// </summary>
    public Task ReportMostDiamonds() => Report(LeaderboardType.MostDiamonds, GetInitialMostDiamonds());

    /// <summary>
    /// This total and the two below come from the database and are read by a board only while it
    /// has no stored value.
    /// </summary>
    public Task<int> GetInitialHighestScore() => _localDatabase.GetGameStatisticsTotalScore();

    public Task<int> GetInitialMostStars() => _localDatabase.GetGameStatisticsTotalStarsNumber();

    public Task<int> GetInitialMostPassedLevels() => _localDatabase.GetPassedLevelsNumber();

    /// <summary>
    /// Serves both as the board's starting value and as the score reported after an increase.
    /// </summary>
    public int GetInitialMostCoins() => _wallet.GetCurrencyValue(InGameCurrency.Coin.GetCurrencyId());

    public int GetInitialMostDiamonds() => _wallet.GetCurrencyValue(InGameCurrency.Diamond.GetCurrencyId());

    /// <summary>Restoring passed levels from a platform would also bring back the pieces they painted.</summary>
    public async Task RestorePassedLevels()
    {
        // Awaited before the event, so subscribers run once the coloring statistics are
        // synchronized.
        await _coloring.SyncColoringStatistics();
        _passedLevelsRestored?.Invoke();
    }

    public void Dispose() => _wallet.OnWalletCurrencyIncrease -= HandleCurrencyIncrease;

    private async Task ReportNewPassedLevelAsync()
    {
        var board = _leaderboards[LeaderboardType.MostPassedLevels];
        // The first report adds 0, because the database count then becomes the starting value and
        // is stored as it stands. With 12 passed levels and no stored value the board gets 12, and
        // the next report adds 1 to make 13.
        var increase = await board.HasPreferencesData() ? 1 : 0;
        // While the remote number is -1 this minimum blocks nothing, since even a count of 0 is
        // above it.
        await board.ReportScore(increase, RemotePassedLevelsNumber);
    }

    /// <summary>A failure is left on the crash log and the stored value stays.</summary>
    private async Task Report(LeaderboardType type, int score)
    {
        try
        {
            await _leaderboards[type].ReportScore(score);
        }
        catch (Exception e)
        {
            _crashTracker.Log($"Leaderboard {type} report failed: {e.Message}");
            // Rethrown so that a caller awaiting ReportMostCoins or ReportMostDiamonds also sees
            // the failure.
            throw;
        }
    }
}
