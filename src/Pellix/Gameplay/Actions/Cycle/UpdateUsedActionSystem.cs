/*
 * Reacts to a power-up gaining the used flag and, when it is a launcher one, clears that flag on
 * the other launcher power-ups; armed power-ups of other kinds stay armed.
 */
using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Actions;

/// <summary>At most one launcher power-up is armed: arming one disarms the others.</summary>
public sealed class UpdateUsedActionSystem(Contexts contexts) : ReactiveSystem<ActionEntity>(contexts.action)
{
    protected override ICollector<ActionEntity> GetTrigger(IContext<ActionEntity> context) => context.CreateCollector(ActionMatcher.Used);

    protected override bool Filter(ActionEntity entity) => entity.isUsed && entity.hasActionType && ActionUses.IsLauncher(entity);

    protected override void Execute(List<ActionEntity> entities)
    {
        foreach (var selected in entities)
        {
            // Walks an array, because clearing the flag takes the entity out of the group.
            foreach (var other in contexts.action.GetGroup(ActionMatcher.Used).GetEntities())
            {
                if (other != selected && ActionUses.IsLauncher(other))
                {
                    other.isUsed = false;
                }
            }
        }
    }
}
