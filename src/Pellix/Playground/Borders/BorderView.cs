/*
 * Shows one BorderEntity. Link copies its size and position into the renderers, collider and dust
 * emitter, then starts the creation animation. A change to the Playing phase starts a timer that
 * destroys a border with a lifetime. OnObjectDestroyed kills the animation and the pending timers.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Engine.Entities;
using Pellix.Engine.Particles;
using Pellix.Engine.Physics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Playground.Views;

namespace Pellix.Playground.Borders;

/// <summary>
/// A border segment at the bottom of the field. It arrives with a jump and a turn (the power-up's border)
/// or a punch (a launcher's timed border), and a timed one ends its entity some game time after a volley starts.
/// </summary>
public sealed class BorderView(ShapeRenderer image, ShapeRenderer band, Collider collider, ParticleEffect particles) : View, IGamePhaseListener
{
    public const int BorderLayer = 12;
    public const string BorderTag = "Border";

    private readonly List<Tween> _destroyTimers = [];
    private Tween? _createAnimation;

    public override void Link(IEntity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        var border = (BorderEntity)entity;
        var size = border.size.size;
        Node.LocalPosition = border.position.position;
        image.Size = size;
        // A 2 by 0.5 border gets a 1.88 by 0.15 band raised by 0.09; a border narrower than 0.12
        // gets a band of zero width.
        band.Size = new Vector2(Math.Max(size.X - 0.12f, 0f), size.Y * 0.3f);
        band.Node.LocalPosition = new Vector2(0f, size.Y * 0.18f);
        collider.Body.Shape = PolygonShape.Box(size.X, size.Y);
        // Only the emitter shape is replaced, so the dust colour chosen when the node was built
        // survives.
        particles.Settings = particles.Settings with { Shape = EmitterShape.Edge(size.X, 90f, 120f) };
        PlayCreation(jump: !border.hasLifetime);
    }

    public void OnGamePhase(GameEntity entity, GamePhase value, EndGameType? endGameType, bool isMove)
    {
        // The pattern also fails when no entity is linked.
        if (value != GamePhase.Playing || Entity is not BorderEntity { hasLifetime: true } border)
        {
            return;
        }

        _destroyTimers.Add(Stage.Tweens.DelayedCall(border.lifetime.seconds, () =>
        {
            // By the time the delay ends the view may hold another entity, or this one may already
            // be gone, for instance through an earlier timer, as each Playing notification adds
            // one.
            if (ReferenceEquals(Entity, border) && border.IsEnabled)
            {
                border.Destroy();
            }
        }));
    }

    public override void OnObjectDestroyed()
    {
        _createAnimation?.Kill();
        particles.Stop();
        foreach (var timer in _destroyTimers)
        {
            timer.Kill();
        }

        _destroyTimers.Clear();
        base.OnObjectDestroyed();
    }

    protected override void AddContextsListeners(Contexts contexts) => contexts.game.gamePhaseEntity?.AddGamePhaseListener(this);

    protected override void RemoveContextsListeners(Contexts contexts)
    {
        // The phase entity may be missing or hold no listeners by now, so both are checked before
        // removal.
        if (contexts.game.gamePhaseEntity is { hasGamePhaseListener: true } phase)
        {
            phase.RemoveGamePhaseListener(this);
        }
    }

    private void PlayCreation(bool jump)
    {
        var sequence = Stage.Tweens.Sequence().SetTarget(Node);
        if (jump)
        {
            // Read before the node drops to -1, since the second leg must land on the position
            // Link set. Y goes from -1 to 6 and then home, 0.3 seconds each, while the 0.6 second
            // turn inserted at 0 spans both legs.
            var home = Node.WorldPosition;
            Node.WorldPosition = home with { Y = -1f };
            sequence.Append(Stage.Tweens.To(() => Node.WorldPosition.Y, y => Node.WorldPosition = Node.WorldPosition with { Y = y }, 6f, 0.3f).SetEase(Ease.OutQuart))
                .Append(Stage.Tweens.To(() => Node.WorldPosition.Y, y => Node.WorldPosition = Node.WorldPosition with { Y = y }, home.Y, 0.3f).SetEase(Ease.InQuart))
                .Insert(0f, Stage.Tweens.To(() => Node.LocalRotation, r => Node.LocalRotation = r, 360f, 0.6f).OnKill(() => Node.LocalRotation = 0f));
        }

        // Appended, so the punch waits for the landing after a jump and otherwise starts at once;
        // the dust follows it.
        sequence.Append(Node.PunchScale(Vector2.One, 0.3f, 2, 0f).SetEase(Ease.InCubic))
            .AppendCallback(() => particles.Play());
        _createAnimation = sequence;
    }
}
