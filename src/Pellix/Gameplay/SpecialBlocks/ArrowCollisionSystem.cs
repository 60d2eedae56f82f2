/*
 * Reacts to collisions with arrow blocks by moving the ball to the arrow's centre and sending it
 * along the arrow's current angle at unchanged speed. The arrow then steps to its next angle, so
 * two balls handled in the same pass can leave in different directions.
 */
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Input;

namespace Pellix.Gameplay.SpecialBlocks;

/// <summary>An arrow sends the ball on along its current direction, then turns to its next one.</summary>
public sealed class ArrowCollisionSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.Collision.Added());

    protected override bool Filter(InputEntity entity) => SpecialBlockHit.IsLiveHit(entity, static block => block is { isArrow: true, hasDirections: true });

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var entity in entities)
        {
            var (arrow, ball) = (entity.collision.block, entity.collision.ball);
            var directions = arrow.directions;
            // An arrow without angles leaves the ball alone, and the index below stays within the
            // array.
            if (directions.directions.Length == 0)
            {
                continue;
            }

            ball.ReplacePosition(arrow.position.position);
            ball.ReplaceMove(Angles.Direction(directions.directions[directions.currentIndex]), ball.move.speed);
            // With three angles the index runs 0, 1, 2 and back to 0.
            var next = directions.currentIndex + 1 >= directions.directions.Length ? 0 : directions.currentIndex + 1;
            arrow.ReplaceDirections(directions.directions, next);
        }
    }
}
