/*
 * Casts a beam along each of the laser's angles, merges the hits and passes them to
 * BlastTargets.Hit, which may fire further lasers or explode bombs with the same chain list.
 */
using Pellix.Ecs;
using Pellix.Gameplay.Input;

namespace Pellix.Gameplay.Actions;

/// <summary>A laser firing without a ball: every live block along its beams takes times its damage.</summary>
public static class LaserBlast
{
    /// <summary>
    /// The block array does not choose this laser's targets; it is only handed on for bombs in the
    /// chain.
    /// </summary>
    public static void Fire(IRayCastService? rayCast, BlockEntity laser, BlockEntity[] visibleBlocks, int times = 1, List<BlockEntity>? triggeringBlocks = null)
    {
        if (rayCast is null)
        {
            return;
        }

        // In a chain, times is the damage the laser received: hit for 3 with damage 2, it deals 6.
        var damage = Beams.Multiply(times, laser.damage.damage);
        var targets = Targets(rayCast, laser);
        var chain = triggeringBlocks ?? [];
        chain.Add(laser);
        foreach (var target in targets)
        {
            if (BlastTargets.CanTake(target, triggeringBlocks))
            {
                BlastTargets.Hit(target, laser.position.position, damage, visibleBlocks, rayCast, chain);
            }
        }

        // With nothing in the beams this holds too, and the laser is marked destroyed.
        if (targets.All(static target => target.isDestroyed))
        {
            laser.isDestroyed = true;
        }
    }

    /// <summary>Fixed before any damage: a block crossed by two beams is hit once.</summary>
    private static List<BlockEntity> Targets(IRayCastService rayCast, BlockEntity laser)
    {
        var found = new List<BlockEntity>();
        foreach (var angle in laser.directions.directions)
        {
            found.AddRange(rayCast.RayCastEntities<BlockEntity>(laser.position.position, Beams.Direction(angle), Beams.Width, laser.distance.distance));
        }

        return [.. found.Distinct().Where(block => block != laser && block.isVisible && !block.isDestroyed)];
    }
}
