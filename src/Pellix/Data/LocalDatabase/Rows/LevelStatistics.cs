/*
 * Carries a level's totals, which StatisticsTables writes whole, replacing the former row.
 */
using SQLite;

namespace Pellix.LocalDatabase;

/// <summary>The running statistics of one level.</summary>
public sealed class LevelStatistics
{
    /// <summary>
    /// Needed by the new() constraints of SQLiteDatabaseAsync, since the other constructor removes
    /// the implicit one.
    /// </summary>
    public LevelStatistics()
    {
    }

    public LevelStatistics(string levelUuid)
    {
        LevelUuid = levelUuid;
    }

    /// <summary>
    /// Matches Level.Uuid in the join that adds level numbers.
    /// </summary>
    [PrimaryKey]
    public string LevelUuid { get; set; } = string.Empty;

    public int BestScore { get; set; }

    public int LastScore { get; set; }

    public int MaxStarsNumber { get; set; }

    public int TotalAttemptsNumber { get; set; }

    public int WinsNumber { get; set; }

    public int LosesNumber { get; set; }

    public bool IsCompleted { get; set; }

    public string? EarnedColorHex { get; set; }
}
