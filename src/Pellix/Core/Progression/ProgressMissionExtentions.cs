/*
 * Turns a progress mission's reward into a BonusItem, sharing the mission's block record.
 */
namespace Pellix.Core;

public static class ProgressMissionExtentions
{
    /// <summary>
    /// A reward without a bonus type, such as Color, gets NoBonus (-1). The usage duration stays 0,
    /// which ToBonusAction reads as no expiry.
    /// </summary>
    public static BonusItem ToBonusItem(this ProgressMission mission) => new()
    {
        bonus = mission.BonusType.ToBonus(),
        number = mission.Number,
        value = mission.Value,
        color = mission.Color,
        block = mission.Block,
    };
}
