using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Particles;
using Pellix.Engine.Physics;
using Pellix.Engine.Scenes;
using Pellix.Playground.Drawing;
using Pellix.Playground.Effects;

namespace Pellix.Playground.Balls;

/// <summary>The ball and score-point templates the two pools make.</summary>
public static class BallTemplates
{
    /// <param name="extras">Components the simulation hangs on every ball, such as its collision emitter.</param>
    public static Node Ball(IEnumerable<Func<Component>> extras)
    {
        var collider = new Collider(new CircleShape(0.15f), BodyKind.Dynamic) { Layer = BallView.BallLayer };
        var sprite = new ShapeRenderer { Kind = ShapeKind.Circle, Size = Vector2.One };
        var trail = new TrailRenderer();
        var border = new ShapeRenderer { Kind = ShapeKind.Circle, Size = new Vector2(1.5f), StrokeWidth = 0.22f, Color = Color.Hex("#BFF3FF"), Enabled = false };
        var sparkles = new ParticleEffect(PlaygroundEffects.BallSparkles());
        var view = new BallView(new BallParts(collider, sprite, trail, border, sparkles));
        var node = new Node("Ball")
        {
            view,
            collider,
            new Node("Trail") { trail },
            new Node("Sprite") { sprite },
            new Node("Shine", new Vector2(-0.18f, 0.18f)) { new ShapeRenderer { Size = new Vector2(0.3f), Color = Color.White.WithAlpha(0.45f) } },
            new Node("Shell") { border },
            new Node("Sparkles") { sparkles },
        };
        foreach (var extra in extras)
        {
            node.Add(extra());
        }

        return node;
    }

    public static Node ScorePoint()
    {
        var text = new WorldText { Size = 0.42f, ShadowColor = Color.Black.WithAlpha(0.35f) };
        var trail = new ParticleEffect(PlaygroundEffects.ScoreTrail(Color.White));
        return new Node("ScorePoint")
        {
            new ScorePointView(text, trail),
            new Node("Trail") { trail },
            new Node("Text") { text },
        };
    }
}
