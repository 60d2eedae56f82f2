/*
 * Copies the contact point of each BallsCollision input entity onto ball1, which is the ball whose
 * emitter reported the contact.
 */
using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Balls;

/// <summary>Where two balls touched, the first of them sparkles; each side reports its own contact.</summary>
public sealed class BallsCollisionSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.BallsCollision.Added());

    /// <summary>
    /// Both balls are checked again here, because either may have been disabled or marked destroyed
    /// between the contact and this run.
    /// </summary>
    protected override bool Filter(InputEntity entity) =>
        entity.hasBallsCollision
        && entity.ballsCollision.ball1 is { IsEnabled: true, isDestroyed: false }
        && entity.ballsCollision.ball2 is { IsEnabled: true, isDestroyed: false };

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.ballsCollision.ball1.ReplaceBallCollision(entity.ballsCollision.point);
        }
    }
}
