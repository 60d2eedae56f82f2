namespace Pellix.Core;

/// <summary>The mission of one day, with its reward steps.</summary>
public class DailyMission
{
    public int DayNumber { get; set; }

    public int Score { get; set; }

    public DailyMissionItem[]? Items { get; set; }

    public int DayScore { get; set; }

    public DateTime? Date { get; set; }

    public bool IsCompleted => DayScore >= Score;
}
