using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Physics;
using Pellix.Engine.Scenes;
using Pellix.Gameplay.Balls;

namespace Pellix.Gameplay.Physics;

/// <summary>
/// Ties a ball entity to the physics body on its object: the body flies by the ball's Move, the ball's Position
/// follows the body every frame, a Position set by the game (an arrow, a duplicator) moves the body there, and a
/// shell moves the body to the shelled layer. Positions are written right after the physics step, for all balls
/// at once, so a ball costs no per-frame update of its own.
/// </summary>
public sealed class BallBody : Component, IMoveListener, IShellListener, IBallPositionListener
{
    private BallEntity? _ball;
    private Vector2 _written;

    public BallEntity? Ball => _ball;

    public void Link(BallEntity ball, Contexts contexts)
    {
        _ball = ball;
        if (Node.GetComponent<BallCollisionEmitter>() is { } emitter)
        {
            emitter.Contexts = contexts;
        }

        Node.WorldPosition = _written = ball.position.position;
        ball.AddMoveListener(this);
        ball.AddShellListener(this);
        ball.AddBallPositionListener(this);
        SetVelocity(ball.move.direction, ball.move.speed);
        SetLayer(ball.hasShell);
    }

    public void Unlink()
    {
        if (_ball is { IsEnabled: true } ball)
        {
            if (ball.hasMoveListener)
            {
                ball.RemoveMoveListener(this);
            }

            if (ball.hasShellListener)
            {
                ball.RemoveShellListener(this);
            }

            if (ball.hasBallPositionListener)
            {
                ball.RemoveBallPositionListener(this);
            }
        }

        _ball = null;
        Collider.Velocity = Vector2.Zero;
        SetLayer(false);
    }

    public void OnMove(BallEntity entity, Vector2 direction, float speed) => SetVelocity(direction, speed);

    public void OnShell(BallEntity entity) => SetLayer(entity.hasShell);

    /// <summary>Only a position someone else set moves the body; the echo of our own write may come a frame late.</summary>
    public void OnPosition(BallEntity entity, Vector2 position)
    {
        if (position != _written && position != Node.WorldPosition)
        {
            Node.WorldPosition = _written = position;
        }
    }

    /// <summary>After the physics step: the ball's Position follows its body.</summary>
    internal void WritePosition()
    {
        if (_ball is { IsEnabled: true, isDestroyed: false } ball)
        {
            _written = Node.WorldPosition;
            ball.ReplacePosition(_written);
        }
    }

    protected override void OnEnable() => BallBodySync.Of(Stage).Add(this);

    protected override void OnDisable() => BallBodySync.Of(Stage).Remove(this);

    private Collider Collider => Node.RequireComponent<Collider>();

    private void SetVelocity(Vector2 direction, float speed) =>
        Collider.Velocity = direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction) * speed;

    private void SetLayer(bool isShelled) => Collider.Layer = isShelled ? PlaygroundPhysics.ShelledBallLayer : PlaygroundPhysics.BallLayer;
}
