/*
 * Builds the node trees for a ball and for a score point. Each method creates its components
 * first, passes the ones the view drives to that view's constructor, then places the same
 * instances in the tree, so view and scene share them. No entity is linked here, and the views'
 * Link methods set the values that depend on one.
 */
using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Particles;
using Pellix.Engine.Physics;
using Pellix.Engine.Scenes;
using Pellix.Gameplay.Balls;
using Pellix.Playground.Drawing;
using Pellix.Playground.Effects;

namespace Pellix.Playground.Balls;

/// <summary>The ball and score-point templates the two pools make.</summary>
public static class BallTemplates
{
    public static Node Ball()
    {
        var emitter = new BallCollisionEmitter();
        // The radius is half of the 0.3 size that BallView.ApplySize falls back to; that method
        // replaces the shape at each link.
        var collider = new Collider(new CircleShape(0.15f), BodyKind.Dynamic) { Layer = BallView.BallLayer };
        var sprite = new BallRenderer();
        var trail = new TrailRenderer();
        // Starts disabled; BallView.OnShell turns it on for an entity with a shell.
        var border = new ShapeRenderer { Kind = ShapeKind.Circle, Size = new Vector2(1.5f), StrokeWidth = 0.22f, Color = Color.Hex("#BFF3FF"), Enabled = false };
        var sparkles = new ParticleEffect(PlaygroundEffects.BallSparkles());
        var view = new BallView(new BallParts(collider, sprite, trail, border, sparkles), emitter);
        return new Node("Ball")
        {
            view,
            emitter,
            collider,
            new Node("Trail") { trail },
            new Node("Sprite") { sprite },
            new Node("Shell") { border },
            new Node("Sparkles") { sparkles },
        };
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
