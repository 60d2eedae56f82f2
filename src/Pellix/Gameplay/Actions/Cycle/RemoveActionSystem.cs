/*
 * Reacts to a power-up's use count being set and destroys the entity when its total is zero or
 * less, unless it has a purchase or is of the Locked type. GameActionSystems runs it after
 * UseActionSystem, which pays for the throw.
 */
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Setup;

namespace Pellix.Gameplay.Actions;

/// <summary>A power-up with no uses left and nothing to buy goes at once.</summary>
public sealed class RemoveActionSystem(Contexts contexts) : ReactiveSystem<ActionEntity>(contexts.action)
{
    protected override ICollector<ActionEntity> GetTrigger(IContext<ActionEntity> context) => context.CreateCollector(ActionMatcher.Uses);

    protected override bool Filter(ActionEntity entity) =>
        entity.hasUses && entity.TotalUsesNumber() <= 0 && !entity.hasPurchase && entity.actionType.actionType != GameActionType.Locked;

    protected override void Execute(List<ActionEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.Destroy();
        }
    }
}
