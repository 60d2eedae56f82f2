/*
 * Paints, outlines or clips to one rounded rectangle on a Skia canvas; each call builds its own
 * paint or shape and disposes it before returning.
 */
using SkiaSharp;

namespace Pellix.Engine.Widgets;

/// <summary>A rounded rectangle, its radius already limited to fit.</summary>
public readonly record struct RoundedShape(SKRect Rect, float Radius)
{
    public void Fill(SKCanvas canvas, SKColor color)
    {
        if (color.Alpha == 0 || Rect.Width <= 0 || Rect.Height <= 0)
        {
            return;
        }

        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawRoundRect(Rect, Radius, Radius, paint);
    }

    public void Stroke(SKCanvas canvas, SKColor color, float width)
    {
        if (color.Alpha == 0 || width <= 0)
        {
            return;
        }

        using var paint = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width };
        // Skia centres a stroke on its path, so the path moves in by half the width to keep the
        // outline inside Rect. With width 4 and radius 10, it is drawn 2 further in at radius 8.
        var inset = width / 2f;
        var rect = new SKRect(Rect.Left + inset, Rect.Top + inset, Rect.Right - inset, Rect.Bottom - inset);
        var radius = Math.Max(0, Radius - inset);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    public void Clip(SKCanvas canvas)
    {
        using var shape = new SKRoundRect(Rect, Radius);
        canvas.ClipRoundRect(shape, SKClipOperation.Intersect, antialias: true);
    }
}
