using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Turns;

/// <summary>A block whose life points are gone is destroyed; indestructible blocks have none to lose.</summary>
public sealed class DestroyBlocksSystem(Contexts contexts) : ReactiveSystem<BlockEntity>(contexts.block)
{
    protected override ICollector<BlockEntity> GetTrigger(IContext<BlockEntity> context) => context.CreateCollector(BlockMatcher.Lifepoints.Added());

    protected override bool Filter(BlockEntity entity) => entity.hasLifepoints && entity.lifepoints.value <= 0 && !entity.isDestroyed;

    protected override void Execute(List<BlockEntity> entities)
    {
        foreach (var block in entities)
        {
            block.isDestroyed = true;
        }
    }
}
