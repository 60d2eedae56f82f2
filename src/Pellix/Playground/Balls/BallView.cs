/*
 * Ties a pooled ball node to one ball entity at a time. Link readies the body, then pushes the
 * entity's current components through the same handlers that later changes use, so both take one
 * path. After that, listeners carry direction, speed, shell and colours from the entity to the
 * body and renderers, while Update carries the node's position the other way. OnDestroyed takes
 * the ball out of the physics and starts a return flight whose completion calls OnEntityDestroyed.
 * The flight and the copy delay are kept in fields so that KillTimers can end them before the
 * object carries another ball.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;
using Pellix.Engine.Entities;
using Pellix.Engine.Physics;
using Pellix.Engine.Tweens;
using Pellix.Gameplay.Balls;
using Pellix.Playground.Views;

namespace Pellix.Playground.Balls;

/// <summary>
/// Where a ball entity meets the physics: its Move sets the body's velocity, and every frame the body's
/// position is written back into the entity's Position in place, firing nothing. A destroyed ball flies
/// back to the launcher's line before its entity ends.
/// </summary>
public sealed class BallView(BallParts parts, BallCollisionEmitter emitter) : PooledView,
    IBallPositionListener, IBallDestroyedListener, IMoveListener, IBallSpeedListener, IShellListener, ICopyListener, IBallGameColorsListener, IBallCollisionListener
{
    public const int BallLayer = 8;
    public const int BallShelledLayer = 9;

    private Tween? _animation;
    private Tween? _copyTimer;
    private float _levelWidth = float.PositiveInfinity;

    public Collider Collider => parts.Collider;

    public BallEntity? Ball => Entity as BallEntity;

    public override void Link(IEntity entity, Contexts contexts)
    {
        // Undoes what OnDestroyed did to the body when this pooled object carried an earlier ball:
        // the collider was switched off and the body made static.
        parts.Collider.Enabled = true;
        parts.Collider.Body.Kind = BodyKind.Dynamic;
        emitter.Contexts = contexts;
        base.Link(entity, contexts);
        var ball = (BallEntity)entity;
        // Without a level the width is infinite, so the right-hand border test in Update is never
        // true.
        _levelWidth = contexts.game.hasLevel ? contexts.game.level.size.X : float.PositiveInfinity;
        OnShell(ball);
        OnPosition(ball, ball.position.position);
        OnMove(ball, ball.move.direction, ball.move.speed);
        OnCopy(ball);
        OnGameColors(ball, ball.gameColors.fillColor, ball.gameColors.textColor);
        ApplySize(ball);
        // A ball already marked as destroyed starts its return here. This comes last because the
        // flight begins at the node position that OnPosition has just set.
        if (ball.isDestroyed)
        {
            OnDestroyed(ball);
        }
    }

    public void OnPosition(BallEntity entity, Vector2 position) => Node.LocalPosition = position;

    /// <summary>
    /// Normalising keeps the length of the direction out of the speed: direction (3, 4) at speed 10
    /// gives velocity (6, 8). A zero direction is caught first, because normalising it would give
    /// NaN.
    /// </summary>
    public void OnMove(BallEntity entity, Vector2 direction, float speed) =>
        parts.Collider.Velocity = direction.LengthSquared() > 0 ? Vector2.Normalize(direction) * speed : Vector2.Zero;

    /// <summary>
    /// The new speed is stored in the ball's Move with its direction unchanged, so the entity and
    /// the body agree once OnMove has applied it. A ball without Move is left alone.
    /// </summary>
    public void OnBallSpeed(GameEntity entity, float speed)
    {
        if (Ball is { hasMove: true } ball)
        {
            ball.ReplaceMove(ball.move.direction, speed);
        }
    }

    /// <summary>
    /// Both states are written from hasShell, so an object whose last ball had a shell loses the
    /// outline and the layer when it is linked to one without.
    /// </summary>
    public void OnShell(BallEntity entity)
    {
        parts.Border.Enabled = entity.hasShell;
        parts.Collider.Layer = entity.hasShell ? BallShelledLayer : BallLayer;
    }

    // The timer belongs to this ball: a pooled object must not let it reach the next ball it carries.
    public void OnCopy(BallEntity entity)
    {
        if (!entity.isCopy)
        {
            return;
        }

        // A repeated copy flag restarts the 0.1 delay instead of leaving two timers running.
        _copyTimer?.Kill();
        _copyTimer = Stage.Tweens.DelayedCall(0.1f, () =>
        {
            if (ReferenceEquals(Ball, entity))
            {
                entity.isCopy = false;
            }
        });
    }

    public void OnGameColors(BallEntity entity, Color fillColor, Color textColor)
    {
        parts.Sprite.Color = fillColor;
        parts.Trail.StartColor = fillColor;
        parts.Trail.EndColor = fillColor;
    }

    public void OnBallCollision(BallEntity entity, Vector2 point)
    {
        parts.Sparkles.Node.WorldPosition = point;
        parts.Sparkles.Emit(10);
    }

    /// <summary>
    /// The flight has two legs, first vertical and then horizontal, each with a duration of 1
    /// whatever the distance. From (2, 5) to a target of (4, 0) the ball drops to (2, 0), then
    /// slides to (4, 0). A ball already at its target ends at once.
    /// </summary>
    public void OnDestroyed(BallEntity entity)
    {
        parts.Collider.Enabled = false;
        parts.Collider.Body.Kind = BodyKind.Static;
        parts.Trail.Clear();
        var target = ReturnTarget();
        if (Vector2.DistanceSquared(entity.position.position, target) < GameColor.EqualityThreshold)
        {
            OnEntityDestroyed(entity);
            return;
        }

        var flight = Stage.Tweens.Sequence();
        // The vertical leg is left out when the height already matches, so the ball does not wait
        // through an idle leg before it slides.
        if (target.Y != Node.WorldPosition.Y)
        {
            flight.Append(Stage.Tweens.To(() => Node.WorldPosition.Y, y => Node.WorldPosition = Node.WorldPosition with { Y = y }, target.Y, 1f));
        }

        flight.Append(Stage.Tweens.To(() => Node.WorldPosition.X, x => Node.WorldPosition = Node.WorldPosition with { X = x }, target.X, 1f));
        _animation = flight.SetTarget(Node).OnComplete(() => OnEntityDestroyed(entity));
    }

    /// <summary>
    /// The timers go first, so neither the flight nor the copy delay outlives the entity on this
    /// object.
    /// </summary>
    public override void OnEntityDestroyed(IEntity entity)
    {
        KillTimers();
        base.OnEntityDestroyed(entity);
    }

    public override void OnObjectDestroyed()
    {
        KillTimers();
        base.OnObjectDestroyed();
    }

    protected override void Update()
    {
        if (Ball is not { } ball)
        {
            return;
        }

        var position = Node.WorldPosition;
        // Leaving the field sideways is only logged, and the position is still written back. With
        // a level width of 6, the message appears below -0.25 and above 6.25.
        if (position.X < -0.25f || position.X > _levelWidth + 0.25f)
        {
            App.Logging.Log.Debug($"Ball is out of borders ({position})");
        }

        // The entity follows its ball on the way home too; the trail, cleared then, does not.
        ball.position.position = position;
        if (!ball.isDestroyed)
        {
            parts.Trail.AddPoint(position, Stage.Clock.Time);
        }
    }

    protected override void AddEntityListeners(IEntity entity)
    {
        var ball = (BallEntity)entity;
        ball.AddBallPositionListener(this);
        ball.AddBallDestroyedListener(this);
        ball.AddMoveListener(this);
        ball.AddShellListener(this);
        ball.AddCopyListener(this);
        ball.AddBallGameColorsListener(this);
        ball.AddBallCollisionListener(this);
        base.AddEntityListeners(entity);
    }

    /// <summary>
    /// Mirrors AddEntityListeners: a listener added there needs its line here, or the pooled view
    /// stays registered with an entity it has left.
    /// </summary>
    protected override void RemoveEntityListeners(IEntity entity)
    {
        var ball = (BallEntity)entity;
        Unlisten(ball.hasBallPositionListener, () => ball.RemoveBallPositionListener(this));
        Unlisten(ball.hasBallDestroyedListener, () => ball.RemoveBallDestroyedListener(this));
        Unlisten(ball.hasMoveListener, () => ball.RemoveMoveListener(this));
        Unlisten(ball.hasShellListener, () => ball.RemoveShellListener(this));
        Unlisten(ball.hasCopyListener, () => ball.RemoveCopyListener(this));
        Unlisten(ball.hasBallGameColorsListener, () => ball.RemoveBallGameColorsListener(this));
        Unlisten(ball.hasBallCollisionListener, () => ball.RemoveBallCollisionListener(this));

        base.RemoveEntityListeners(entity);
    }

    /// <summary>
    /// The speed belongs to a separate game entity that may be missing; then nothing is registered,
    /// and the removal below tests for both the entity and its listener component.
    /// </summary>
    protected override void AddContextsListeners(Contexts contexts) => contexts.game.ballSpeedEntity?.AddBallSpeedListener(this);

    protected override void RemoveContextsListeners(Contexts contexts)
    {
        if (contexts.game.ballSpeedEntity is { hasBallSpeedListener: true } speed)
        {
            speed.RemoveBallSpeedListener(this);
        }
    }

    /// <summary>
    /// The collider's radius comes from the width alone: the fallback size of 0.3 gives 0.15. A
    /// ball without BallFlight gets a trail time of 0, which switches the trail off.
    /// </summary>
    private void ApplySize(BallEntity ball)
    {
        var size = ball.hasSize ? ball.size.size : new Vector2(0.3f);
        Node.LocalScale = size;
        parts.Collider.Body.Shape = new CircleShape(size.X / 2f);
        parts.Trail.StartWidth = size.X;
        var trailTime = ball.hasBallFlight ? ball.ballFlight.trailTime : 0f;
        parts.Trail.Enabled = trailTime > 0;
        parts.Trail.Time = trailTime;
    }

    /// <summary>
    /// The height is the thrower's and the X is that of the first fallen ball, if known, or else
    /// the thrower's: a thrower at (3, 0.5) and a first fall at X 5 give (5, 0.5). Without a
    /// thrower the node's own position fills in. Contexts must be set, so this needs a linked view.
    /// </summary>
    private Vector2 ReturnTarget()
    {
        var game = Contexts!.game;
        var thrower = game.throwerEntity?.position.position ?? Node.WorldPosition;
        var x = game.hasFirstFallPosition && game.firstFallPosition.position is { } fall ? fall.X : thrower.X;
        return new Vector2(x, thrower.Y);
    }

    private void KillTimers()
    {
        _animation?.Kill();
        _animation = null;
        _copyTimer?.Kill();
        _copyTimer = null;
    }
}
