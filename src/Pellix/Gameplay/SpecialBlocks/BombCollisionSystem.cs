/*
 * Sets off bombs whose life points are gone and spreads their damage to visible blocks nearby.
 * Execute starts an explosion from a ball's collision, and Blast calls the same static method when
 * another blast uses up a bomb. The chain list travels through these nested calls and keeps bombs
 * and lasers from setting each other off endlessly. Initialize must run after
 * RegisterServicesSystem, which supplies the ray cast service that chained lasers need.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Balls;
using Pellix.Gameplay.Input;

namespace Pellix.Gameplay.SpecialBlocks;

/// <summary>A bomb whose life points a hit used up damages every block in its square reach, setting off bombs and lasers in turn.</summary>
public sealed class BombCollisionSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input), IInitializeSystem
{
    private readonly IGroup<BlockEntity> _visible = contexts.block.GetGroup(BlockMatcher.Visible);
    private IRayCastService? _rayCast;

    public void Initialize() => _rayCast = contexts.service.rayCastService.instance;

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.Collision.Added());

    protected override bool Filter(InputEntity entity) =>
        SpecialBlockHit.IsLiveHit(entity, static block => block is { isBomb: true, hasDamage: true, hasDistance: true, hasLifepoints: true } && block.lifepoints.value <= 0);

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var entity in entities)
        {
            HandleBlocksCollisionWithBomb(_visible.GetEntities(), entity.collision.block, _rayCast, contexts.game, contexts.ball, entity.collision.ball);
        }
    }

    /// <summary>
    /// Reach is measured from the bomb's edge to the other block's centre, on each axis separately
    /// and with the limit included. A bomb of size 1 with distance 1 reaches centres up to 1.5 away
    /// in X and in Y.
    /// </summary>
    public static bool IsOnDistance(Vector2 self, Vector2 other, Vector2 selfSize, float distance) =>
        MathF.Abs(self.X - other.X) <= (selfSize.X * 0.5f) + distance && MathF.Abs(self.Y - other.Y) <= (selfSize.Y * 0.5f) + distance;

    public static void HandleBlocksCollisionWithBomb(
        BlockEntity[] blocks,
        BlockEntity bomb,
        IRayCastService? rayCastService,
        GameContext? gameContext = null,
        BallContext? ballContext = null,
        BallEntity? ball = null,
        List<BlockEntity>? triggeringBlocks = null)
    {
        var damage = bomb.damage.damage;
        var targets = blocks.Where(block => block != bomb && IsOnDistance(bomb.position.position, block.position.position, bomb.size.size, bomb.distance.distance)).ToArray();
        var chain = triggeringBlocks ?? [];
        // The bomb joins the chain before any target is hit, so a bomb or laser it sets off will
        // skip it.
        chain.Add(bomb);
        var blast = new Blast(blocks, rayCastService, gameContext, ballContext, ball, chain);
        foreach (var target in targets)
        {
            if (triggeringBlocks?.Contains(target) == true || !Blast.CanTake(target))
            {
                continue;
            }

            blast.Hit(target, damage, target.isBox ? bomb.position.position : Vector2.Zero);
        }

        // This also holds for an empty array, so a bomb with nothing in reach is marked destroyed
        // here.
        if (targets.All(static target => target.isDestroyed))
        {
            bomb.isDestroyed = true;
        }
    }
}
