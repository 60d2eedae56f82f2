/*
 * Applies one hit of blast damage to a block and passes the effect on according to its kind. The
 * bomb and laser systems each build a Blast and call Hit for their targets; Hit can call back into
 * those systems, so the recursion shares one chain list of blocks that have already gone off.
 * Callers check CanTake first, because Wound reads life points without testing for them.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Gameplay.Balls;
using Pellix.Gameplay.Input;

namespace Pellix.Gameplay.SpecialBlocks;

/// <summary>Damage a bomb or a laser deals to one block, by the block's kind; bombs and lasers hit this way go off in turn.</summary>
internal sealed class Blast(
    BlockEntity[] blocks,
    IRayCastService? rayCastService,
    GameContext? gameContext,
    BallContext? ballContext,
    BallEntity? ball,
    List<BlockEntity> chain)
{
    /// <summary>Shielded, hidden and indestructible blocks take no blast.</summary>
    public static bool CanTake(BlockEntity block) => !SpecialBlockHit.IsShielded(block) && block.isVisible && block.hasLifepoints;

    public void Hit(BlockEntity target, int damage, Vector2 point)
    {
        if (target.isBox)
        {
            Wound(target, damage, point);
        }
        else if (target.isLaser && rayCastService is not null)
        {
            Wound(target, damage, Vector2.Zero);
            // The incoming damage is passed as the laser's multiplier, and the laser fires even if
            // it has life points left.
            LaserCollisionSystem.HandleBlocksCollisionWithLaser(rayCastService, target, blocks, gameContext, ballContext, ball, damage, chain);
        }
        else if (target.isBomb)
        {
            Wound(target, damage, Vector2.Zero);
            // Unlike a laser, a bomb goes off only once its life points are used up.
            if (target.lifepoints.value <= 0)
            {
                BombCollisionSystem.HandleBlocksCollisionWithBomb(blocks, target, rayCastService, gameContext, ballContext, ball, chain);
            }
        }
        else if (target.isBallsIncreaser && gameContext is not null && ballContext is not null && ball is not null)
        {
            Wound(target, damage, Vector2.Zero);
            BallsIncreaserCollisionSystem.HandleCollision(ball, target, gameContext, ballContext);
        }
    }

    private static void Wound(BlockEntity target, int damage, Vector2 point)
    {
        target.ReplaceLifepoints(Damage.Subtract(target.lifepoints.value, damage));
        target.ReplaceBlockCollision(point, damage);
    }
}
