using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Engine.Physics;
using Pellix.Engine.Scenes;
using Pellix.Gameplay.Input;
using Pellix.Gameplay.Physics;

namespace Pellix.Gameplay.Balls;

/// <summary>
/// On the ball's object, beside its view: turns the physics contacts of the ball into collision input entities
/// for the systems, and counts the ball's bounces off walls.
/// </summary>
public sealed class BallCollisionEmitter : Component, IContactListener
{
    /// <summary>The contexts the input entities go to; the ball's view sets them when it is linked.</summary>
    public Contexts Contexts { get; set; } = Contexts.sharedInstance;

    public void OnContact(in PhysicsContact contact)
    {
        if (Node.GetComponent<IView>()?.Entity is not BallEntity { IsEnabled: true } ball)
        {
            return;
        }

        if (contact.Kind == ContactKind.TriggerEntry)
        {
            OnTriggerEntry(ball, contact);
        }
        else
        {
            OnCollision(ball, contact);
        }
    }

    private void OnCollision(BallEntity ball, in PhysicsContact contact)
    {
        if (ball.hasMove && contact.Velocity != System.Numerics.Vector2.Zero)
        {
            ball.move.direction = System.Numerics.Vector2.Normalize(contact.Velocity);
        }

        switch (EngineRayCastService.EntityOf(contact.Other))
        {
            case BlockEntity { IsEnabled: true } block:
                Contexts.input.CreateEntity().AddCollision(block, ball, contact.Point);
                CountBlockHit(ball, block);
                break;
            case BallEntity { IsEnabled: true } other:
                Contexts.input.CreateEntity().AddBallsCollision(ball, other, contact.Point);
                ResetWallHits(ball);
                break;
            default:
                if (IsBorder(contact.Other))
                {
                    CountWallHit(ball);
                }

                break;
        }
    }

    private void OnTriggerEntry(BallEntity ball, in PhysicsContact contact)
    {
        if (EngineRayCastService.EntityOf(contact.Other) is not BlockEntity { IsEnabled: true } block)
        {
            return;
        }

        if (ball.isCopy)
        {
            ball.isCopy = false;
            return;
        }

        var point = contact.Other.World?.ClosestPoint(contact.Other, contact.Body.Position) ?? contact.Point;
        Contexts.input.CreateEntity().AddCollision(block, ball, point);
        ResetWallHits(ball);
    }

    private static bool IsBorder(PhysicsBody other) => other.Owner is Collider { Node.Tag: PlaygroundPhysics.BorderTag };

    private static void ResetWallHits(BallEntity ball) => ball.ReplaceWallHitsNumber(0);

    // A shield takes no damage, so a ball bouncing straight between it and a wall would never end its turn:
    // to the cycle fix it is one more wall.
    private static void CountBlockHit(BallEntity ball, BlockEntity block)
    {
        if (block is { hasDeactivation: true, deactivation.isDeactivated: true })
        {
            CountWallHit(ball);
        }
        else
        {
            ResetWallHits(ball);
        }
    }

    private static void CountWallHit(BallEntity ball)
    {
        var number = ball.hasWallHitsNumber ? ball.wallHitsNumber.number : 0;
        ball.ReplaceWallHitsNumber(number == int.MaxValue ? number : number + 1);
    }
}
