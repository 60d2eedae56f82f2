/*
 * Builds the node trees of the special blocks. A public template first makes the block's parts and
 * the pieces its view must drive, then gives those same instances both to the view's constructor
 * and to the tree, so what the view changes is what is drawn. Block sets up the base node with
 * view, collider, shield and snowflake, and the chained With calls add the drawn children from
 * bottom to top. Parts has to run before Block because the view and the node must share one
 * BlockParts.
 */
using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Particles;
using Pellix.Engine.Physics;
using Pellix.Engine.Scenes;
using Pellix.Playground.Blocks;
using Pellix.Playground.Drawing;
using Pellix.Playground.Effects;
using Pellix.Ui.Kit;

namespace Pellix.Playground.Specials;

/// <summary>
/// The special blocks' templates: round badges in the level's colours. Bombs are solid; the others are
/// triggers the balls fly through.
/// </summary>
public static class SpecialTemplates
{
    private static readonly Color Ring = Color.Hex("#7FE7FF");

    public static Node Bomb()
    {
        var parts = Parts(solid: true);
        var image = Art.Node("Image", Art.Bomb, new Vector2(1.05f));
        var countdown = new WorldText { Size = 0.3f, Color = Color.Hex("#F2F2F2") };
        var ripple = new ParticleEffect(PlaygroundEffects.BlastRipple());
        var sparks = new ParticleEffect(PlaygroundEffects.FuseSparks());
        var burst = new ParticleEffect(PlaygroundEffects.BombBurst());
        // Countdown, sprite and the three effects go to the view here and into nodes below; a
        // second instance in either place would leave the view driving something that is not
        // shown.
        var view = new BombView(parts, new BombParts(countdown, Art.SpriteOf(image), ripple, sparks, burst));
        return Block("Bomb", view, parts)
            .With(image)
            .With(new Node("Countdown", new Vector2(-0.04f, -0.06f)) { countdown })
            .With(new Node("Ripple") { ripple })
            .With(new Node("Sparks", new Vector2(0.38f, 0.38f)) { sparks })
            .With(new Node("Burst") { burst });
    }

    public static Node Arrow()
    {
        var parts = Parts(solid: false);
        var background = Badge();
        // ArrowMark is passed uncalled, so the view makes its marks itself, while the background
        // is one shared instance.
        return Block("Arrow", new ArrowView(parts, background, ArrowMark), parts)
            .With(new Node("Background") { background })
            .With(new Node("Core") { new ShapeRenderer { Size = new Vector2(0.2f), Color = Color.Hex("#F2F2F2") } });
    }

    public static Node Duplicator()
    {
        var parts = Parts(solid: false);
        var background = Badge();
        var icon = Art.Node("Icon", Art.Duplicator, new Vector2(0.5f));
        return Block("Duplicator", new DuplicatorView(parts, background, ArrowMark, Art.SpriteOf(icon)), parts)
            .With(new Node("Background") { background })
            .With(icon);
    }

    public static Node Laser()
    {
        var parts = Parts(solid: false);
        var background = Badge();
        var lens = Art.Node("Lens", Art.Laser, new Vector2(0.6f));
        // The beam is handed over as a factory, so each call yields a new effect; nothing of it is
        // in the tree at the start.
        return Block("Laser", new LaserView(parts, background, ArrowMark, () => new ParticleEffect(PlaygroundEffects.LaserBeam())), parts)
            .With(new Node("Background") { background })
            .With(lens);
    }

    public static Node BallsIncreaser()
    {
        var parts = Parts(solid: false);
        var text = new WorldText { Size = 0.3f, Color = Palette.Go };
        var flash = new ParticleEffect(PlaygroundEffects.Flash(Palette.Go));
        return Block("BallsIncreaser", new BallsIncreaserView(parts, text, flash), parts)
            .With(new Node("Ring") { new ShapeRenderer { Size = new Vector2(0.62f), StrokeWidth = 0.07f, Color = Palette.Go } })
            .With(new Node("Flash") { flash })
            .With(new Node("Number") { text });
    }

    public static Node ShellGiver()
    {
        var parts = Parts(solid: false);
        return Block("ShellGiver", new ShellGiverView(parts), parts).With(Art.Node("Image", Art.ShellGiver, new Vector2(0.8f)));
    }

    private static Node ArrowMark()
    {
        var arrow = Art.Node("Arrow", Art.Arrow, Vector2.One);
        // The art is made at unit size and shrunk through the node's scale.
        arrow.LocalScale = new Vector2(0.3f);
        return arrow;
    }

    private static ShapeRenderer Badge() => new() { Size = new Vector2(0.5f), StrokeWidth = 0.07f, Color = Ring };

    private static BlockParts Parts(bool solid)
    {
        // One flag sets both values: solid gives 0.45 and a collider that is no trigger, otherwise
        // 0.3 and a trigger.
        var collider = new Collider(new CircleShape(solid ? 0.45f : 0.3f)) { Layer = BlockView.BlockLayer, IsTrigger = !solid };
        return new BlockParts(collider, BlockTemplates.Snowflake(), BlockTemplates.Shield());
    }

    private static Node Block(string name, BlockView view, BlockParts parts) =>
        new(name) { view, parts.Collider, parts.Shield, parts.Snowflake };

    // Adds a drawn piece under the shield and snowflake, which cover whatever the block shows.
    private static Node With(this Node node, Node child)
    {
        node.Add(child);
        // The shield is moved first and the snowflake second, so the snowflake ends on top. Both
        // are found by name, so the node must come from Block.
        node.FindChild("Shield")!.SiblingIndex = node.Children.Count;
        node.FindChild("Snowflake")!.SiblingIndex = node.Children.Count;
        return node;
    }
}
