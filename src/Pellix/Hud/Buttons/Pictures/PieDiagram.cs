using Pellix.Engine.Drawing;
using Pellix.Engine.Widgets;
using SkiaSharp;

namespace Pellix.Hud.Buttons.Pictures;

/// <summary>A pie of equal slices, one per colour, filling its widget's circle.</summary>
public sealed class PieDiagram : WidgetRenderer
{
    public Color[] Colors { get; set; } = [];

    public override void Draw(in DrawContext context)
    {
        if (Colors.Length == 0)
        {
            return;
        }

        var rect = Rect;
        var radius = MathF.Min(rect.Width, rect.Height) / 2f;
        var centre = new SKPoint(rect.Center.X, rect.Center.Y);
        var oval = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        var sweep = 360f / Colors.Length;
        for (var i = 0; i < Colors.Length; i++)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = context.Tint(Colors[i]) };
            context.Canvas.DrawArc(oval, -90 + (i * sweep), sweep, true, paint);
        }
    }
}
