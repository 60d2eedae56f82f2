using System.Numerics;
using Pellix.Ecs;
using Pellix.Gameplay.Input;

namespace Pellix.Gameplay.Actions;

/// <summary>What a bomb or laser does to one block in its reach; bombs and lasers hit pass the blast on.</summary>
public static class BlastTargets
{
    /// <summary>Shielded, hidden and indestructible blocks take nothing; a chain never hits its own links twice.</summary>
    public static bool CanTake(BlockEntity target, List<BlockEntity>? triggeringBlocks) =>
        !(target.hasDeactivation && target.deactivation.isDeactivated)
        && target.isVisible
        && target.hasLifepoints
        && !(triggeringBlocks?.Contains(target) ?? false);

    public static void Hit(BlockEntity target, Vector2 source, int damage, BlockEntity[] blocks, IRayCastService? rayCast, List<BlockEntity> chain)
    {
        if (target.isBox)
        {
            Damage(target, source, damage);
        }
        else if (target.isLaser && rayCast is not null)
        {
            Damage(target, Vector2.Zero, damage);
            LaserBlast.Fire(rayCast, target, blocks, damage, chain);
        }
        else if (target.isBomb)
        {
            Damage(target, Vector2.Zero, damage);
            if (target.lifepoints.value <= 0)
            {
                BombBlast.Explode(blocks, target, rayCast, chain);
            }
        }
    }

    private static void Damage(BlockEntity target, Vector2 point, int damage)
    {
        target.ReplaceLifepoints((int)Math.Max((long)target.lifepoints.value - damage, int.MinValue));
        target.ReplaceBlockCollision(point, damage);
    }
}
