using SkiaSharp;

namespace Pellix.Engine.Drawing;

/// <summary>Shows a recorded copy of another node (<see cref="ScenePainter.Record"/>) in this node's place.</summary>
public sealed class SnapshotRenderer : Renderer
{
    private readonly SKPaint _paint = new();

    public SKPicture? Picture { get; set; }

    public override void Draw(in DrawContext context)
    {
        if (Picture is null)
        {
            return;
        }

        _paint.Color = context.Tint(Color);
        context.Canvas.DrawPicture(Picture, _paint);
    }

    protected internal override void OnDestroy()
    {
        Picture?.Dispose();
        Picture = null;
        _paint.Dispose();
    }
}
