/*
 * Builds the launcher's node tree and the templates of its aiming lines. Thrower passes
 * TrajectoryLine to its view as a factory, and TrajectoryLine in turn passes CornerMark to its
 * line renderer, so lines and marks are made only when a path needs them.
 */
using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Playground.Drawing;

namespace Pellix.Playground.Thrower;

/// <summary>The launcher object of the game scene and the pieces of its aiming lines.</summary>
public static class ThrowerTemplates
{
    public const string ThrowerName = "Thrower";

    public static Node Thrower()
    {
        // The sprite and the count are held by the view and also hang in the tree, so the view's
        // changes of colour and text show directly.
        var sprite = new ShapeRenderer { Kind = ShapeKind.Circle, Size = Vector2.One, Color = Color.Hex("#0ACF83") };
        var count = new WorldText { Size = 0.3f, Color = Color.Hex("#F2F2F2") };
        return new Node(ThrowerName)
        {
            new ThrowerView(new ThrowerParts(sprite, count, TrajectoryLine)),
            new Node("Glow") { new ShapeRenderer { Size = new Vector2(0.85f), Color = Color.Hex("#0ACF83").WithAlpha(0.25f) } },
            new Node("Sprite") { sprite, new Node("Shine", new Vector2(-0.18f, 0.18f)) { new ShapeRenderer { Size = new Vector2(0.3f), Color = Color.White.WithAlpha(0.45f) } } },
            new Node("BallsNumber", new Vector2(0.7f, 0.45f)) { count },
        };
    }

    /// <summary>One aiming line: round dots, a bounce mark on every corner.</summary>
    public static Node TrajectoryLine()
    {
        var line = new LineRenderer { Width = 0.11f, DotSpacing = 0.3f, Color = Corner.DefaultColor };
        return new Node("TrajectoryLine") { line, new CornerLineRenderer(line, CornerMark) };
    }

    public static Node CornerMark()
    {
        // Corner holds this sprite alone, so recolouring a mark leaves the ring around it in its
        // default colour.
        var sprite = new ShapeRenderer { Kind = ShapeKind.Circle, Size = new Vector2(0.22f), Color = Corner.DefaultColor };
        return new Node("Corner")
        {
            new Corner(sprite),
            new Node("Ring") { new ShapeRenderer { Size = new Vector2(0.4f), StrokeWidth = 0.05f, Color = Corner.DefaultColor.WithAlpha(0.4f) } },
            sprite,
        };
    }
}
