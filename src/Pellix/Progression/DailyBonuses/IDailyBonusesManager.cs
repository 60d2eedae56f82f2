using Pellix.Core;

namespace Pellix.Progression.DailyBonuses;

public delegate void OnBonusReceive();

/// <summary>The login calendar: one reward per calendar day, a skipped day missed, a finished set replaced.</summary>
public interface IDailyBonusesManager
{
    DateTime BonusResetTime { get; }

    bool CollectedBonusToday { get; }

    /// <summary>Raised on a worker thread after the days were re-evaluated.</summary>
    event Action? DailyBonusStatusUpdateHandler;

    Task<DailyBonus[]> GetBonuses();

    Task UpdateDailyBonuses();

    Task UpdateBonuses();

    Task ApplyBonus(DailyBonus dailyBonus);

    Task LoseBonus();
}
