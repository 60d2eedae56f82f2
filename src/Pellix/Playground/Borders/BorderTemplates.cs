/*
 * Builds the node tree for one border segment: a rounded image, a translucent band, a collider and
 * dust particles, all handed to a BorderView that sizes and places them once it is linked to an
 * entity.
 */
using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Particles;
using Pellix.Engine.Physics;
using Pellix.Engine.Scenes;
using Pellix.Playground.Effects;

namespace Pellix.Playground.Borders;

public static class BorderTemplates
{
    public static readonly Color BorderColor = Color.Hex("#4284F4");

    public static Node Border()
    {
        var image = new ShapeRenderer { Kind = ShapeKind.RoundedRectangle, CornerRadius = 0.1f, Color = BorderColor };
        var band = new ShapeRenderer { Kind = ShapeKind.RoundedRectangle, CornerRadius = 0.05f, Color = Color.White.WithAlpha(0.25f) };
        // BorderView.Link replaces this 1 by 0.2 shape with one of the entity's size.
        var collider = new Collider(PolygonShape.Box(1f, 0.2f)) { Layer = BorderView.BorderLayer };
        collider.Body.Tag = BorderView.BorderTag;
        var particles = new ParticleEffect(PlaygroundEffects.BorderDust(BorderColor.Shade(1.3f)));
        var node = new Node("Border")
        {
            new BorderView(image, band, collider, particles),
            collider,
            image,
            new Node("Band") { band },
            new Node("Dust") { particles },
        };
        // Body and node carry the same tag.
        node.Tag = BorderView.BorderTag;
        return node;
    }
}
