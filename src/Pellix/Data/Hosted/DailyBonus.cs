namespace Pellix.Firebase;

/// <summary>One day of a daily-bonus set. These keys start with a capital letter; the bonus travels by name.</summary>
public sealed class DailyBonus
{
    public int DayNumber;
    public string? ObjectName;
    public int Quantity;
    public int UsageDurationInMinutes;
    public int AvailableUsageCount;
    public bool ShowsAdsToReceive;
}
