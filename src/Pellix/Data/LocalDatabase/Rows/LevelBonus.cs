using SQLite;

namespace Pellix.LocalDatabase;

/// <summary>The timed reward of one level; the reset time is stored-date text.</summary>
public sealed class LevelBonus
{
    [PrimaryKey]
    public int LevelNumber { get; set; }

    public int LevelsNumberBeforeTimerActivation { get; set; }

    public int AvailabilityDurationInMinutes { get; set; }

    public string? BonusResetTime { get; set; }

    public string? BonusItemJson { get; set; }

    public int Version { get; set; }
}
