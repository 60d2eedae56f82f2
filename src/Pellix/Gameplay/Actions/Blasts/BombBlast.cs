/*
 * Selects the blocks in reach and passes each to BlastTargets.Hit, which may call Explode again or
 * fire a laser; one chain list is shared through that recursion.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Gameplay.Input;

namespace Pellix.Gameplay.Actions;

/// <summary>A bomb going off without a ball: it damages every live block in its square reach and sets off its neighbours.</summary>
public static class BombBlast
{
    public static void Explode(BlockEntity[] blocks, BlockEntity bomb, IRayCastService? rayCast, List<BlockEntity>? triggeringBlocks = null)
    {
        var damage = bomb.damage.damage;
        var targets = blocks.Where(block => block != bomb && IsOnDistance(bomb.position.position, block.position.position, bomb.size.size, bomb.distance.distance)).ToArray();
        var chain = triggeringBlocks ?? [];
        // Added before any hit, so that a neighbour set off by this bomb cannot strike it back.
        chain.Add(bomb);
        foreach (var target in targets)
        {
            if (!BlastTargets.CanTake(target, triggeringBlocks))
            {
                continue;
            }

            BlastTargets.Hit(target, bomb.position.position, damage, blocks, rayCast, chain);
        }

        // True for no targets as well, so a lone bomb is marked at once.
        if (targets.All(static target => target.isDestroyed))
        {
            bomb.isDestroyed = true;
        }
    }

    /// <summary>
    /// Measures to the other block's centre, edge included: size 2 and distance 1 reach 2 each way.
    /// </summary>
    public static bool IsOnDistance(Vector2 self, Vector2 other, Vector2 selfSize, float distance) =>
        MathF.Abs(self.X - other.X) <= (selfSize.X * 0.5f) + distance && MathF.Abs(self.Y - other.Y) <= (selfSize.Y * 0.5f) + distance;
}
