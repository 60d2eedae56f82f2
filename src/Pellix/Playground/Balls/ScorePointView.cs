using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Engine.Particles;
using Pellix.Engine.Tweens;
using Pellix.Playground.Drawing;
using Pellix.Playground.Effects;
using Pellix.Playground.Views;

namespace Pellix.Playground.Balls;

/// <summary>
/// The points of a destroyed box flying to the score: the score grows when the flight ends, exactly once,
/// and a flight cut short by the level's end adds nothing.
/// </summary>
public sealed class ScorePointView(WorldText text, ParticleEffect trail) : PooledView
{
    /// <summary>The interface's score text, which the in-game interface provides in the game scene.</summary>
    public const string ScoreTextName = "ScoreText";

    private Tween? _animation;

    public override void Link(IEntity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        var point = (GameEntity)entity;
        Node.WorldPosition = point.position.position;
        text.Color = point.gameColors.fillColor;
        text.Text = point.scorePoint.value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        trail.Settings = PlaygroundEffects.ScoreTrail(point.gameColors.fillColor);
        trail.Play();
        Fly(point, contexts.game);
    }

    public override void OnEntityDestroyed(IEntity entity)
    {
        KillFlight();
        base.OnEntityDestroyed(entity);
    }

    public override void OnObjectDestroyed()
    {
        KillFlight();
        base.OnObjectDestroyed();
    }

    private void Fly(GameEntity point, GameContext game)
    {
        Node.LocalScale = new Vector2(0.6f);
        _animation = Stage.Tweens.Sequence()
            .Append(Node.MoveWorldTo(ScoreTarget(), 1f).SetEase(Ease.InCubic))
            .Join(Node.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack))
            .AppendCallback(() => Arrive(point, game))
            .SetTarget(Node);
    }

    private void Arrive(GameEntity point, GameContext game)
    {
        game.ReplaceScore((game.hasScore ? game.score.value : 0) + point.scorePoint.value);
        point.Destroy();
    }

    // Without the interface (a bare playground), points still leave upwards off the field.
    private Vector2 ScoreTarget() =>
        Stage.FindNode(ScoreTextName)?.WorldPosition ?? Stage.Camera.Position + new Vector2(0f, Stage.Camera.WorldSize.Y / 2f);

    private void KillFlight()
    {
        _animation?.Kill();
        _animation = null;
        trail.Stop(clear: true);
    }
}
