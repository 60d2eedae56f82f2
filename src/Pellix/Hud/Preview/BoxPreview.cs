using Pellix.Core;
using Pellix.Ecs.Colors;
using Pellix.Playground.Drawing;

namespace Pellix.Hud.Preview;

/// <summary>A box of the miniature: its outline in its colour, rimmed in its text colour when it has none of its own.</summary>
public sealed class BoxPreview(BoxRenderer fillSpriteRenderer) : BlockPreview
{
    public BoxRenderer Fill => fillSpriteRenderer;

    public override void SetupBlockForPreview(Block shown)
    {
        base.SetupBlockForPreview(shown);
        if (shown is not Box box)
        {
            return;
        }

        // Two triangle outlines serve the four triangles.
        Node.LocalRotation = box.Type is BoxType.TriangleTopRight or BoxType.TriangleBottomRight ? 180 : 0;
        fillSpriteRenderer.Color = box.Color;
        fillSpriteRenderer.Border = GameColor.AreEqual(box.Color, GameColor.Default.Color) ? box.TextColor : box.Color;
    }
}
