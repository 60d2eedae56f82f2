/*
 * Stores the outcome of one game, which StatisticsTables adds through Mapper and later lists or
 * totals.
 */
using SQLite;

namespace Pellix.LocalDatabase;

/// <summary>One finished game.</summary>
public sealed class GameStatistics
{
    /// <summary>
    /// Rises with each insert, so descending order gives the newest game first.
    /// </summary>
    [PrimaryKey]
    [AutoIncrement]
    public int Id { get; set; }

    public string? LevelId { get; set; }

    public int LevelNumber { get; set; }

    public int Score { get; set; }

    public int GameTime { get; set; }

    public int StepsNumber { get; set; }

    public int StarsNumber { get; set; }

    /// <summary>
    /// The score and star totals count only rows holding 0 here.
    /// </summary>
    public int GameResult { get; set; }

    public int PurchasedAdditionalBallsNumber { get; set; }

    public int RescueUsageNumber { get; set; }

    public string? BonusesUsageJson { get; set; }

    public string? ColorBlocksStatisticsJson { get; set; }

    public int AttemptNumber { get; set; }
}
