/*
 * Recomputes the timer of an action whenever its paid or bonus uses are set; the passing of time
 * alone does not trigger it. BonusExpiry supplies the date and the soon flag, and the result goes
 * into the timer component.
 */
using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Actions;

/// <summary>A power-up living on dated bonus uses alone shows when the first of them runs out.</summary>
public sealed class ActionTimerSystem(Contexts contexts, TimeProvider time) : ReactiveSystem<ActionEntity>(contexts.action)
{
    protected override ICollector<ActionEntity> GetTrigger(IContext<ActionEntity> context) =>
        context.CreateCollector(ActionMatcher.Uses.Added(), ActionMatcher.BonusUses.Added());

    protected override bool Filter(ActionEntity entity) => entity.hasUses && entity.hasBonusUses;

    protected override void Execute(List<ActionEntity> entities)
    {
        var now = time.GetLocalNow().DateTime;
        foreach (var entity in entities)
        {
            UpdateTimer(entity, now);
        }
    }

    private static void UpdateTimer(ActionEntity entity, DateTime now)
    {
        var timer = entity.timer;
        // Any paid use left hides the timer, as does the lack of an expiry date.
        if (entity.uses.number <= 0 && BonusExpiry.EarliestExpiry(entity.bonusUses.bonusUses) is { } expiry)
        {
            var isSoon = BonusExpiry.IsSoon(expiry, now);
            // Replaces only on a real difference, so an unchanged timer raises no needless event.
            if (!timer.isShow || timer.minExpireDateTime != expiry || timer.isExpireSoon != isSoon)
            {
                entity.ReplaceTimer(true, expiry, isSoon);
            }
        }
        else if (timer.isShow)
        {
            entity.ReplaceTimer(false, default, false);
        }
    }
}
