/*
 * Checks on bonus-use dates that work only from the values passed in, so one clock reading can
 * serve a whole pass.
 */
using Pellix.Progression.Bonuses;

namespace Pellix.Gameplay.Actions;

/// <summary>Dates of bonus uses; the zero date-time never expires.</summary>
public static class BonusExpiry
{
    public static readonly TimeSpan SoonSpan = TimeSpan.FromMinutes(10);

    public static bool HasExpiry(GameActionBonusUse use) => use.expireDateTime != default;

    public static bool IsExpired(GameActionBonusUse use, DateTime now) => HasExpiry(use) && use.expireDateTime < now;

    /// <summary>
    /// The zero date-time and dates already past count as soon too, so test HasExpiry before
    /// calling.
    /// </summary>
    public static bool IsSoon(DateTime expiry, DateTime now) => expiry - now < SoonSpan;

    /// <summary>
    /// Null when no use carries a date, including an empty array.
    /// </summary>
    public static DateTime? EarliestExpiry(GameActionBonusUse[] uses)
    {
        DateTime? earliest = null;
        foreach (var use in uses)
        {
            if (HasExpiry(use) && (earliest is null || use.expireDateTime < earliest))
            {
                earliest = use.expireDateTime;
            }
        }

        return earliest;
    }
}
