/*
 * Passes a ball's freeze and colours on to the box it hits, reading the same Collision input
 * entities as BlockCollisionSystem but changing no life points.
 */
using Pellix.Ecs;
using Pellix.Ecs.Colors;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Balls;

/// <summary>A hit box takes the ball's colours, and its freeze when the ball is frozen.</summary>
public sealed class BoxCollisionSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    private readonly IColorBlender _blender = new LinearColorBlender(1);

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.Collision.Added());

    /// <summary>
    /// Other blocks and boxes behind an active shield are left out, so a shielded box keeps both
    /// its colours and its freeze state.
    /// </summary>
    protected override bool Filter(InputEntity entity) =>
        entity.hasCollision
        && entity.collision.block is { IsEnabled: true, isDestroyed: false, isBox: true, hasGameColors: true } block
        && !(block.hasDeactivation && block.deactivation.isDeactivated);

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var entity in entities)
        {
            var (block, ball) = (entity.collision.block, entity.collision.ball);
            // A ball without freeze leaves the box's existing freeze alone; it does not thaw it.
            if (ball.hasFreeze)
            {
                block.ReplaceFreeze(ball.freeze.value);
            }

            if (ball.hasGameColors)
            {
                var box = block.gameColors;
                // Fill and text are blended separately, each from the box's current colour towards
                // the ball's matching one.
                block.ReplaceGameColors(_blender.Blend(box.fillColor, ball.gameColors.fillColor), _blender.Blend(box.textColor, ball.gameColors.textColor));
            }
        }
    }
}
