namespace Pellix.Firebase;

/// <summary>The timed reward of a level; when its timer runs out is kept locally.</summary>
public sealed class LevelBonus
{
    public int levelNumber;
    public int levelsNumberBeforeTimerActivation;
    public int availabilityDurationInMinutes;
    public BonusItem? bonusItem;
}
