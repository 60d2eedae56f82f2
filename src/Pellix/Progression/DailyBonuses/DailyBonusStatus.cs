/*
 * Tells where one day of the daily-bonus set stands.
 */
namespace Pellix.Progression.DailyBonuses;

public enum DailyBonusStatus
{
    Collected = 0,
    Current = 1,
    Locked = 2,
    Missed = 3,
    Next = 4,
}
