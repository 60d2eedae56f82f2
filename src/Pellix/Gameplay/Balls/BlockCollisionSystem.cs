/*
 * Applies each Collision input entity to its block, first the sound, then a BlockCollision with
 * the contact point and damage, and last the loss of life points.
 */
using Pellix.App.Audio;
using Pellix.Data.RemoteConfig;
using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Balls;

/// <summary>A ball hit takes the ball's power from the block's life points, none through a shield, and sounds.</summary>
public sealed class BlockCollisionSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input), IInitializeSystem
{
    private SoundName _collisionSoundName = SoundName.Collision1;

    public void Initialize() =>
        _collisionSoundName = contexts.service.remoteConfigService.instance.GetEnum(Parameter.CollisionSoundName, SoundName.Collision1);

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.Collision.Added());

    protected override bool Filter(InputEntity entity) =>
        entity.hasCollision && entity.collision.block is { IsEnabled: true, isDestroyed: false, hasLifepoints: true };

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var entity in entities)
        {
            // Hits are applied in turn, each reading the life points the previous one left: two
            // balls of power 1 take a block from 5 to 3.
            Hit(entity.collision);
        }
    }

    private void Hit(CollisionComponent collision)
    {
        var block = collision.block;
        var damage = block.hasDeactivation && block.deactivation.isDeactivated ? 0 : PowerOf(collision.ball);
        if (!block.isBomb && !block.isLaser && !block.isBallsIncreaser)
        {
            block.ReplaceAudio(_collisionSoundName);
        }

        // Recorded even when a shield brings the damage to 0, so the contact point is kept for
        // every hit.
        block.ReplaceBlockCollision(collision.point, damage);
        if (damage > 0)
        {
            // The result is not floored at zero: 3 life points hit with power 5 become -2.
            block.ReplaceLifepoints(Damage.Subtract(block.lifepoints.value, damage));
        }
    }

    /// <summary>
    /// A ball without a power component counts as power 1.
    /// </summary>
    private static int PowerOf(BallEntity ball) => ball.hasPower ? ball.power.value : 1;
}
