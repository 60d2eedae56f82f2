/*
 * Builds, for one piece, a sequence in which a coloured drop falls to the piece's centre and the
 * piece then takes the colour. Animate reads the piece's position and size when called, so the
 * piece must be laid out first, and it adds the drop to the container straight away. Drop and
 * splash overlap: the fall ends at 0.7 seconds, the drop has faded by 1.0, and the splash runs
 * from 0.7 to 2.5.
 */
using System.Numerics;
using Pellix.Engine;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;

namespace Pellix.Coloring.Views;

/// <summary>
/// One piece's first-view painting: a drop (pellix) of the colour falls from the picture's top edge onto the
/// piece's centre and fades, then the piece splashes; killing it removes the drop.
/// </summary>
public static class PiecePainting
{
    public const float FallSeconds = 0.7f;
    public const float PellixFadeSeconds = 0.3f;
    private const float PellixSize = 26;

    public static Sequence Animate(Stage stage, Node container, ImageView image, Color color)
    {
        var widget = image.Node.RequireComponent<Widget>();
        // Position is the piece's top-left corner and y grows upwards, so (100, -50) with size
        // (40, 60) gives the centre (120, -80).
        var target = widget.Position + new Vector2(widget.SizeDelta.X / 2, -widget.SizeDelta.Y / 2);
        var pellix = CreatePellix(container, color, new Vector2(target.X, 0));
        var pellixWidget = pellix.RequireComponent<Widget>();
        var sequence = stage.Tweens.Sequence(TweenTime.Real)
            .Append(stage.Tweens.To(() => pellixWidget.Position, p => pellixWidget.Position = p, target, FallSeconds, TweenTime.Real))
            .Append(pellix.FadeTo(0, PellixFadeSeconds, TweenTime.Real))
            .AppendCallback(() => pellix.Destroy())
            .OnKill(() => pellix.Destroy());
        if (image.Node.GetComponent<ColoringPieceView>() is { } pieceView)
        {
            sequence.Insert(FallSeconds, pieceView.AnimatePiecePainting(color));
        }
        else
        {
            // Without a splash the colour changes as the drop lands, not after the 1.5 seconds a
            // splash takes to cover the piece.
            sequence.InsertCallback(FallSeconds, () => image.Color = color);
        }

        return sequence;
    }

    private static Node CreatePellix(Node container, Color color, Vector2 start)
    {
        var pellix = new Node("Pellix")
        {
            new Widget { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(0, 1), SizeDelta = new Vector2(PellixSize, PellixSize), Position = start },
            new Panel { Color = color, CornerRadius = PellixSize / 2, Outline = Color.White, OutlineWidth = 3 },
        };
        container.Add(pellix);
        return pellix;
    }
}
