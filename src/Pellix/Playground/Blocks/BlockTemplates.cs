/*
 * Assembles the node tree of a box for a given outline and supplies the snowflake and shield
 * badges that block templates share. Box creates the renderers, effects and collider, groups them
 * into BlockParts and BoxParts for the view, then hangs the same instances under named nodes. The
 * view later drives them through those records, not by node name.
 */
using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Particles;
using Pellix.Engine.Physics;
using Pellix.Engine.Scenes;
using Pellix.Playground.Drawing;
using Pellix.Playground.Effects;

namespace Pellix.Playground.Blocks;

/// <summary>The box templates, one per outline, and the pieces every block template shares.</summary>
public static class BlockTemplates
{
    public static Node Box(string name, BoxOutline outline)
    {
        var collider = new Collider(BoxShape.Physics(outline, Vector2.One)) { Layer = BlockView.BlockLayer };
        var snowflake = Snowflake();
        var shield = Shield();
        var fill = new BoxRenderer { Outline = outline };
        var border = new BoxRenderer { Outline = outline, BorderOnly = true };
        // Fully transparent at first; BoxView.Flash raises the alpha.
        var blink = new BoxRenderer { Outline = outline, Color = Color.White.WithAlpha(0f) };
        var decoration = Art.Node("Decoration", Art.Gloss, Vector2.One);
        // One factor scales both text size and width limit, so a factor of 0.5 would give 0.18 and
        // 0.4.
        var number = new WorldText { Size = 0.36f * BoxShape.NumberScale(outline), MaxWidth = 0.8f * BoxShape.NumberScale(outline), ShadowColor = Color.Black.WithAlpha(0.18f) };
        var destroy = new ParticleEffect(PlaygroundEffects.BoxBreak());
        var hit = new ParticleEffect(PlaygroundEffects.HitSparks());
        var power = new ParticleEffect(PlaygroundEffects.PowerHit());
        var parts = new BoxParts(fill, border, blink, Art.SpriteOf(decoration), number, destroy, hit, power);
        var view = new BoxView(new BlockParts(collider, snowflake, shield), parts);
        // The collider starts with a unit-size shape because the block's size is known only at
        // Link, which raises this event after scaling the node.
        view.ScaleChanged += () => collider.Body.Shape = BoxShape.Physics(outline, view.Node.LossyScale);
        return new Node(name)
        {
            view,
            collider,
            new Node("Fill") { fill },
            new Node("Border") { border },
            decoration,
            new Node("Blink") { blink },
            new Node("Number", BoxShape.NumberAnchor(outline)) { number },
            shield,
            snowflake,
            new Node("DestroyEffect") { destroy },
            new Node("HitEffect") { hit },
            new Node("PowerEffect") { power },
        };
    }

    public static Node Snowflake() => Inactive(Art.Node("Snowflake", Art.Snowflake, new Vector2(0.5f), new Vector2(0.3f, 0.3f)));

    public static Node Shield() => Inactive(Art.Node("Shield", Art.Shield, Vector2.One));

    /// <summary>
    /// Badges start hidden, and BlockView.Link shows them if the entity's state asks for it.
    /// </summary>
    public static Node Inactive(Node node)
    {
        node.SetActive(false);
        return node;
    }
}
