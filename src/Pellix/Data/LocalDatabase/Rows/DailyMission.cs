using SQLite;

namespace Pellix.LocalDatabase;

/// <summary>One day's mission; the date is "yyyy-MM-dd" text or null.</summary>
public sealed class DailyMission
{
    [PrimaryKey]
    public int DayNumber { get; set; }

    public int DayScore { get; set; }

    public string? Date { get; set; }

    public string? Json { get; set; }

    public int Version { get; set; }
}
