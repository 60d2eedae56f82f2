/*
 * Adds up real frame time and, once at least half a second has gathered, takes one clock reading
 * for a pass over the power-ups with bonus uses. Expired uses are dropped first, so the warning
 * flag is worked out from what is left. Initialize must run before Execute, as it fills the
 * manager and the group.
 */
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Engine.Timing;
using Pellix.Progression.Bonuses;

namespace Pellix.Gameplay.Actions;

/// <summary>
/// Drops bonus uses whose date has passed and flags power-ups about to lose their last ones. Runs on real
/// time and the local clock, so it goes on while the game is paused.
/// </summary>
public sealed class ExpireBonusUsesSystem(Contexts contexts, GameClock clock, TimeProvider time) : IExecuteSystem, IInitializeSystem
{
    public const float MinInterval = 0.5f;

    private float _interval;
    private IBonusManager _bonusManager = null!;
    private IGroup<ActionEntity> _withBonusUses = null!;

    public void Initialize()
    {
        _bonusManager = contexts.service.bonusManager.instance;
        _withBonusUses = contexts.action.GetGroup(ActionMatcher.BonusUses);
    }

    public void Execute()
    {
        _interval += clock.RealDeltaTime;
        if (_interval < MinInterval)
        {
            return;
        }

        // Starts again from zero, so a two-second frame gives one pass, not four.
        _interval = 0;
        var now = time.GetLocalNow().DateTime;
        foreach (var entity in _withBonusUses.GetEntities())
        {
            RemoveExpired(entity, now);
            UpdateExpireSoon(entity, now);
        }
    }

    private void RemoveExpired(ActionEntity entity, DateTime now)
    {
        var uses = entity.bonusUses.bonusUses;
        // Leaves the component alone when nothing expired, as replacing it would wake
        // DestroyActionSystem.
        if (!uses.Any(use => BonusExpiry.IsExpired(use, now)))
        {
            return;
        }

        foreach (var use in uses.Where(use => BonusExpiry.IsExpired(use, now)))
        {
            // Not awaited: the entity loses the use below without waiting for the manager's
            // answer.
            _bonusManager.ConsumeBonusAction(use.id, isCompletely: true).Forget();
        }

        entity.ReplaceBonusUses([.. uses.Where(use => !BonusExpiry.IsExpired(use, now))]);
    }

    private static void UpdateExpireSoon(ActionEntity entity, DateTime now)
    {
        // Ordinary uses have no date, so while one is left there is nothing to warn about.
        var isSoon = entity.uses.number <= 0
            && entity.bonusUses.bonusUses.Any(use => BonusExpiry.HasExpiry(use) && BonusExpiry.IsSoon(use.expireDateTime, now));
        var timer = entity.timer;
        if (isSoon != timer.isExpireSoon)
        {
            entity.ReplaceTimer(timer.isShow, timer.minExpireDateTime, isSoon);
        }
    }
}
