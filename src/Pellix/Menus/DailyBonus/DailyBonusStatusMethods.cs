using Pellix.Progression.DailyBonuses;

namespace Pellix.Menus.DailyBonus;

/// <summary>The label of a day's status; a locked day has none.</summary>
public static class DailyBonusStatusMethods
{
    public static string? GetStatusStringKey(this DailyBonusStatus status) => status switch
    {
        DailyBonusStatus.Collected => "DailyBonusPopUp.Status.Collected",
        DailyBonusStatus.Current => "DailyBonusPopUp.Status.Current",
        DailyBonusStatus.Missed => "DailyBonusPopUp.Status.Missed",
        DailyBonusStatus.Next => "DailyBonusPopUp.Status.Next",
        _ => null,
    };
}
