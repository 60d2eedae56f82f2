/*
 * Fires a laser block along each of its angles and damages the blocks its beams meet. Execute
 * handles ball hits with a multiplier of 1, while Blast calls the static method for chained lasers
 * and passes its own damage as the multiplier. Targets come from ray casts; the array of visible
 * blocks is only handed on for bombs that the blast sets off. Initialize must run after
 * RegisterServicesSystem, since without a ray cast service the laser does nothing.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Balls;
using Pellix.Gameplay.Input;

namespace Pellix.Gameplay.SpecialBlocks;

/// <summary>A laser fires on every hit: every live block along its beams takes its damage, times the chain's multiplier.</summary>
public sealed class LaserCollisionSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input), IInitializeSystem
{
    public const float BeamWidth = 1f;

    private readonly IGroup<BlockEntity> _visible = contexts.block.GetGroup(BlockMatcher.Visible);
    private IRayCastService? _rayCast;

    public void Initialize() => _rayCast = contexts.service.rayCastService.instance;

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.Collision.Added());

    /// <summary>
    /// Life points are not required here, so a directly hit laser fires whether or not it has any.
    /// </summary>
    protected override bool Filter(InputEntity entity) =>
        SpecialBlockHit.IsLiveHit(entity, static block => block is { isLaser: true, hasDamage: true, hasDistance: true, hasDirections: true });

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var entity in entities)
        {
            HandleBlocksCollisionWithLaser(_rayCast, entity.collision.block, _visible.GetEntities(), contexts.game, contexts.ball, entity.collision.ball);
        }
    }

    public static void HandleBlocksCollisionWithLaser(
        IRayCastService? rayCastService,
        BlockEntity laser,
        BlockEntity[] visibleBlocks,
        GameContext? gameContext = null,
        BallContext? ballContext = null,
        BallEntity? ball = null,
        int times = 1,
        List<BlockEntity>? triggeringBlocks = null)
    {
        if (rayCastService is null)
        {
            return;
        }

        // Targets are gathered before the first hit, so blocks that change during the chain do not
        // alter the list.
        var targets = TargetsOf(rayCastService, laser);
        var chain = triggeringBlocks ?? [];
        chain.Add(laser);
        // A laser of damage 3 set off by a hit of 2 multiplies 2 by 3; a ball's hit uses 1.
        var damage = Damage.Multiply(times, laser.damage.damage);
        var blast = new Blast(visibleBlocks, rayCastService, gameContext, ballContext, ball, chain);
        foreach (var target in targets)
        {
            // In a chained call, blocks that have already gone off are skipped, which stops two
            // lasers from firing at each other without end.
            if (!Blast.CanTake(target) || triggeringBlocks?.Contains(target) == true)
            {
                continue;
            }

            blast.Hit(target, damage, target.isBox ? laser.position.position : Vector2.Zero);
        }

        // One target that is not yet destroyed keeps the laser in place; with no targets the test
        // holds and the laser is marked destroyed.
        if (targets.All(static target => target.isDestroyed))
        {
            laser.isDestroyed = true;
        }
    }

    /// <summary>The live blocks the beams reach, each once, fixed before any damage.</summary>
    public static List<BlockEntity> TargetsOf(IRayCastService rayCastService, BlockEntity laser)
    {
        // Beams can overlap, and this set keeps a block met by two of them from being damaged
        // twice.
        var seen = new HashSet<BlockEntity>();
        var targets = new List<BlockEntity>();
        foreach (var angle in laser.directions.directions)
        {
            foreach (var block in rayCastService.RayCastEntities<BlockEntity>(laser.position.position, Angles.Direction(angle), BeamWidth, laser.distance.distance))
            {
                if (seen.Add(block) && block != laser && block is { IsEnabled: true, isVisible: true, isDestroyed: false })
                {
                    targets.Add(block);
                }
            }
        }

        return targets;
    }
}
