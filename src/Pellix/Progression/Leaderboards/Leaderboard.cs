/*
 * Keeps the local value of one leaderboard in the preferences. ReportScore is the entry point:
 * holding the semaphore, it asks GetInitialScore for a starting value if nothing is stored yet,
 * then UpdatePreferencesValue reads the stored value, lets GetUpdatedScore combine it with the
 * report and writes the result. The leaderboard type decides both the settings key and whether
 * reports add up or keep the highest.
 */
using Pellix.Data.Preferences;

namespace Pellix.Progression.Leaderboards;

public delegate int InitialLeaderboardScoreGetter();

public delegate Task<int> AsyncInitialLeaderboardScoreGetter();

/// <summary>
/// One leaderboard's local value. Reports run one after another: two overlapping reads of the stored value
/// would let the later write put back a lower balance.
/// </summary>
public sealed class Leaderboard
{
    private readonly IPreferences _preferences;
    /// <summary>
    /// Each public constructor sets one of the two getters and leaves the other null.
    /// </summary>
    private readonly InitialLeaderboardScoreGetter? _initialScoreGetter;
    private readonly AsyncInitialLeaderboardScoreGetter? _asyncInitialScoreGetter;
    private readonly SemaphoreSlim _reporting = new(1, 1);

    public Leaderboard(LeaderboardType type, IPreferences preferences, InitialLeaderboardScoreGetter initialScoreGetter)
        : this(type, preferences) => _initialScoreGetter = initialScoreGetter;

    public Leaderboard(LeaderboardType type, IPreferences preferences, AsyncInitialLeaderboardScoreGetter asyncInitialScoreGetter)
        : this(type, preferences) => _asyncInitialScoreGetter = asyncInitialScoreGetter;

    private Leaderboard(LeaderboardType type, IPreferences preferences) => (LeaderboardType, _preferences) = (type, preferences);

    public LeaderboardType LeaderboardType { get; }

    /// <summary>The player's score as last loaded from the platform; none while no platform is connected.</summary>
    public long? RemoteScore { get; set; }

    public int NewScore { get; private set; }

    public int? MinScore { get; private set; }

    public int? InitialScore { get; private set; }

    private string Key => LeaderboardType.GetPreferencesKey() ?? throw new ArgumentException($"Leaderboard {LeaderboardType} has no settings key");

    public async Task ReportScore(int score, int? minScore = null)
    {
        await _reporting.WaitAsync().ConfigureAwait(true);
        try
        {
            var initial = await GetInitialScore();
            MinScore = minScore;
            await UpdatePreferencesValue(score, initial, minScore);
        }
        finally
        {
            _reporting.Release();
        }
    }

    /// <summary>
    /// Returns null once a value is stored, so the getters matter only until the first write.
    /// </summary>
    public async Task<int?> GetInitialScore()
    {
        if (await HasPreferencesData())
        {
            return null;
        }

        if (_initialScoreGetter is not null)
        {
            return _initialScoreGetter();
        }

        return _asyncInitialScoreGetter is null ? null : await _asyncInitialScoreGetter();
    }

    public Task<bool> HasPreferencesData() => _preferences.HasKeyAsync(Key);

    public async Task UpdatePreferencesValue(int newScore, int? initialScore, int? minScore)
    {
        (NewScore, InitialScore) = (newScore, initialScore);
        // The initial score stands in for the missing value on the first report. Zero is passed
        // below as the remote score, so only local values are combined.
        var stored = await _preferences.GetIntAsync(Key, initialScore ?? 0);
        if (GetUpdatedScore(0, stored, newScore, minScore) is { } updated)
        {
            await _preferences.SetIntAsync(Key, (int)updated);
        }
    }

    /// <summary>The value to store, or none when the report changes nothing.</summary>
    public long? GetUpdatedScore(long remoteScore, long storedScore, long newScore, long? minScore)
    {
        long score;
        // For a balance, stored 500 and reported 450 give 500, so a drop never lowers the value.
        // For a total, stored 40 and reported 3 give 43.
        if (LeaderboardType.GetLeaderboardAction() == LeaderboardAction.GetHighest)
        {
            score = Math.Max(newScore, storedScore);
            if (remoteScore >= score)
            {
                return null;
            }
        }
        else
        {
            score = Math.Max(storedScore, remoteScore) + newScore;
        }

        // A null minimum makes the comparison false, so the score passes. A minimum of 12 blocks a
        // score of 12 but lets 13 through.
        return minScore >= score ? null : score;
    }
}
