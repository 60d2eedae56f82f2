namespace Pellix.Core;

/// <summary>A timed reward offered at a level.</summary>
public class LevelBonus
{
    public LevelBonus()
    {
    }

    public LevelBonus(int levelNumber, int levelsNumberBeforeTimerActivation, int availabilityDurationInMinutes, DateTime bonusResetTime, BonusItem? bonusItem)
    {
        LevelNumber = levelNumber;
        LevelsNumberBeforeTimerActivation = levelsNumberBeforeTimerActivation;
        AvailabilityDurationInMinutes = availabilityDurationInMinutes;
        BonusResetTime = bonusResetTime;
        BonusItem = bonusItem;
    }

    public int LevelNumber { get; set; }

    public int LevelsNumberBeforeTimerActivation { get; set; }

    public int AvailabilityDurationInMinutes { get; set; }

    /// <summary>When the running offer ends; the zero date-time while its timer has not started.</summary>
    public DateTime BonusResetTime { get; set; }

    public BonusItem? BonusItem { get; set; }

    /// <summary>The local time comes from the caller's clock.</summary>
    public bool IsExpired(DateTime now) => BonusResetTime != default && BonusResetTime <= now;
}
