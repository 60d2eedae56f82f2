/*
 * Keeps one day's reward together with its receiving status and the set it belongs to. The values
 * come through the long constructor or are set one by one after the empty one, and none is
 * checked.
 */
using Pellix.Progression.DailyBonuses;

namespace Pellix.Core;

/// <summary>One day of a daily-bonus set; the local database assigns its id.</summary>
public class DailyBonus
{
    public DailyBonus()
    {
    }

    /// <summary>
    /// Id is not taken here, so it stays 0 until it is assigned; setId comes last although SetId is
    /// declared near the top.
    /// </summary>
    public DailyBonus(
        int dayNumber,
        BonusType bonus,
        DailyBonusStatus status,
        int quantity,
        int usageDurationInMinutes,
        int availableUsageCount,
        bool showsAdsToReceive,
        string? setId)
    {
        DayNumber = dayNumber;
        Bonus = bonus;
        Status = status;
        Quantity = quantity;
        UsageDurationInMinutes = usageDurationInMinutes;
        AvailableUsageCount = availableUsageCount;
        ShowsAdsToReceive = showsAdsToReceive;
        SetId = setId;
    }

    public int Id { get; set; }

    public string? SetId { get; set; }

    public int DayNumber { get; set; }

    public BonusType Bonus { get; set; }

    public DailyBonusStatus Status { get; set; }

    public int Quantity { get; set; }

    /// <summary>How long a power-up reward stays usable; 0: no limit.</summary>
    public int UsageDurationInMinutes { get; set; }

    public int AvailableUsageCount { get; set; }

    public bool ShowsAdsToReceive { get; set; }
}
