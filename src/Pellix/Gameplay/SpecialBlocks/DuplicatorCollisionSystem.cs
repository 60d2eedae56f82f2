/*
 * Replaces one ball by several when it hits a duplicator, one for each of the block's angles.
 * Split keeps the original ball for the first angle, creates copies for the others, then places
 * them all at the block's centre, each with its own direction and the original speed.
 */
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Input;
using Pellix.Gameplay.Launchers;

namespace Pellix.Gameplay.SpecialBlocks;

/// <summary>A duplicator splits the ball into one ball per direction, all leaving its centre.</summary>
public sealed class DuplicatorCollisionSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    private readonly BallContext _balls = contexts.ball;

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.Collision.Added());

    protected override bool Filter(InputEntity entity) => SpecialBlockHit.IsLiveHit(entity, static block => block is { isDuplicator: true, hasDirections: true });

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var entity in entities)
        {
            Split(entity.collision.block, entity.collision.ball);
        }
    }

    private void Split(BlockEntity duplicator, BallEntity ball)
    {
        var angles = duplicator.directions.directions;
        var balls = new List<BallEntity>(angles.Length);
        // Without angles the list stays empty, so the ball flies on unchanged and nothing is
        // created.
        if (angles.Length > 0)
        {
            balls.Add(ball);
        }

        // Starts at 1 because the original ball takes angle 0; three angles mean two new balls.
        for (var i = 1; i < angles.Length; i++)
        {
            balls.Add(CopyOf(ball));
        }

        for (var i = 0; i < balls.Count; i++)
        {
            // The original is flagged as a copy too, like the balls made from it.
            balls[i].isCopy = true;
            balls[i].ReplacePosition(duplicator.position.position);
            balls[i].ReplaceMove(Angles.Direction(angles[i]), balls[i].move.speed);
        }
    }

    /// <summary>
    /// Position and direction are only starting values that Split overwrites. A ball without a
    /// freeze component passes on 0.
    /// </summary>
    private BallEntity CopyOf(BallEntity ball) =>
        _balls.CreateBall(
            ball.position.position,
            ball.size.size,
            ball.move.direction,
            ball.move.speed,
            ball.ballFlight.trailTime,
            ball.gameColors.fillColor,
            ball.gameColors.textColor,
            ball.hasFreeze ? ball.freeze.value : 0,
            ball.power.value);
}
