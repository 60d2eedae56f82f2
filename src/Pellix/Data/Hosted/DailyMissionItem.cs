namespace Pellix.Firebase;

/// <summary>A reward of a daily mission and the day score that reaches it; the reward's keys sit beside the score.</summary>
public sealed class DailyMissionItem
{
    public int bonus;
    public int number;
    public int usageDurationInMinutes;
    public int value;
    public string? color;
    public Block? block;
    public int score;
}
