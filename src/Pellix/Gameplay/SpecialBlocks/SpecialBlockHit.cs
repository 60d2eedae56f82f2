using Pellix.Ecs;

namespace Pellix.Gameplay.SpecialBlocks;

/// <summary>The filter every special block shares: a live, unshielded block of the kind was hit.</summary>
internal static class SpecialBlockHit
{
    public static bool IsLiveHit(InputEntity entity, Func<BlockEntity, bool> kind) =>
        entity.hasCollision
        && entity.collision.block is { IsEnabled: true, isDestroyed: false } block
        && !IsShielded(block)
        && kind(block);

    public static bool IsShielded(BlockEntity block) => block.hasDeactivation && block.deactivation.isDeactivated;
}
