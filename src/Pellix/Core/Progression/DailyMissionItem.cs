namespace Pellix.Core;

/// <summary>A reward granted once the day score reaches its score.</summary>
public class DailyMissionItem
{
    public BonusItem? bonusItem;
    public int score;
}
