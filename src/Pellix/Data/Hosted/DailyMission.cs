namespace Pellix.Firebase;

/// <summary>The mission of one day; the player's progress in it is kept locally, not here.</summary>
public sealed class DailyMission
{
    public int dayNumber;
    public int score;
    public DailyMissionItem?[]? items;
}
