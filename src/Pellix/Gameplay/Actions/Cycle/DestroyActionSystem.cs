using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Setup;

namespace Pellix.Gameplay.Actions;

/// <summary>
/// Flags a spent power-up for its button to retire; this also covers bonus uses that ran out and locked
/// power-ups, which are never removed outright.
/// </summary>
public sealed class DestroyActionSystem(Contexts contexts) : ReactiveSystem<ActionEntity>(contexts.action)
{
    protected override ICollector<ActionEntity> GetTrigger(IContext<ActionEntity> context) =>
        context.CreateCollector(ActionMatcher.Uses.Added(), ActionMatcher.BonusUses.Added(), ActionMatcher.Purchase.Added());

    protected override bool Filter(ActionEntity entity) =>
        entity.IsEnabled && entity.hasUses && entity.uses.number <= 0 && entity.BonusUsesNumber() == 0 && !entity.hasPurchase;

    protected override void Execute(List<ActionEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.isDestroyed = true;
        }
    }
}
