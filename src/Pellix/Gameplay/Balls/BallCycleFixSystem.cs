/*
 * Nudges a ball's direction off an axis once BallCollisionEmitter has counted enough wall hits in
 * a row, since a ball moving exactly along an axis between parallel walls could bounce there for
 * ever.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Balls;

/// <summary>A ball that keeps bouncing between parallel walls along an axis gets a small nudge off it.</summary>
public sealed class BallCycleFixSystem(Contexts contexts) : ReactiveSystem<BallEntity>(contexts.ball)
{
    private const int MinWallHits = 3;
    private const float AxisTolerance = 0.01f;
    private const float Nudge = 0.02f;

    protected override ICollector<BallEntity> GetTrigger(IContext<BallEntity> context) => context.CreateCollector(BallMatcher.WallHitsNumber.Added());

    protected override bool Filter(BallEntity entity) =>
        entity is { hasWallHitsNumber: true, hasMove: true }
        && entity.wallHitsNumber.number >= MinWallHits
        && (MathF.Abs(entity.move.direction.X) < AxisTolerance || MathF.Abs(entity.move.direction.Y) < AxisTolerance);

    protected override void Execute(List<BallEntity> entities)
    {
        foreach (var ball in entities)
        {
            // Restarts the count, so the ball needs three more wall hits before another nudge; the
            // filter rejects the 0 written here.
            ball.ReplaceWallHitsNumber(0);
            ball.ReplaceMove(Vector2.Normalize(Nudged(Vector2.Normalize(ball.move.direction))), ball.move.speed);
        }
    }

    private static Vector2 Nudged(Vector2 direction)
    {
        if (MathF.Abs(direction.X) < AxisTolerance)
        {
            // The nudge exceeds the tolerance and still does after normalizing: (0, 1) becomes
            // about (0.02, 0.9998), which the filter no longer takes for axis-bound.
            direction.X = (direction.X < 0 ? -1 : 1) * Nudge;
        }

        if (MathF.Abs(direction.Y) < AxisTolerance)
        {
            // An exactly horizontal ball is sent downwards, towards the launcher line.
            direction.Y = direction.Y == 0 ? -Nudge : MathF.Sign(direction.Y) * Nudge;
        }

        return direction;
    }
}
