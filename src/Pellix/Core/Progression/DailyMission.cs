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

    /// <summary>True when this is the mission of the given day; a mission of another day must not take that day's score.</summary>
    public bool IsOfDay(DateTime day) => Date?.Date == day.Date;
}
