using Pellix.Engine.Drawing;
using SkiaSharp;

namespace Pellix.Playground.Drawing;

/// <summary>
/// Boxes rendered once per look and pixel size and then blitted: a field of 150 boxes costs image copies,
/// not 450 antialiased paths, so drawing in software stays within the frame budget.
/// </summary>
internal static class BoxSprites
{
    /// <summary>Room around the unit cell for the rim's stroke.</summary>
    public const float Margin = 0.06f;

    private const int MaxEntries = 512;
    private const int SizeStep = 4;

    private static readonly RasterCache<(BoxOutline Outline, Color Fill, Color? Border, int Pixels)> Cache =
        new(MaxEntries, static key => Render(key.Outline, key.Fill, key.Border, key.Pixels));

    /// <param name="exact">Made at the size to the pixel, for a copy without filtering; else sizes are shared a few pixels apart.</param>
    public static SKImage Get(BoxOutline outline, Color fill, Color? border, float pixelsPerUnit, bool exact = false)
    {
        var wanted = pixelsPerUnit * (1f + (2f * Margin));
        var pixels = exact ? Math.Max(1, (int)MathF.Round(wanted)) : Math.Max(SizeStep, (int)MathF.Ceiling(wanted / SizeStep) * SizeStep);
        return Cache.Get((outline, fill.WithAlpha(1f), border?.WithAlpha(1f), pixels));
    }

    private static SKImage Render(BoxOutline outline, Color fill, Color? border, int pixels) =>
        RasterImage.Draw(pixels, pixels, canvas => Paint(canvas, outline, fill, border, pixels));

    private static void Paint(SKCanvas canvas, BoxOutline outline, Color fill, Color? border, int pixels)
    {
        var k = pixels / (1f + (2f * Margin));
        canvas.Translate(pixels / 2f, pixels / 2f);
        canvas.Scale(k, -k);
        using var paint = new SKPaint { IsAntialias = true };
        using var path = BoxShape.Path(outline);
        using var band = BoxShape.Band(outline);
        paint.Color = fill.ToSkia();
        canvas.DrawPath(path, paint);
        paint.Color = Color.White.WithAlpha(0.16f).ToSkia();
        canvas.DrawPath(band, paint);
        DrawGloss(canvas, paint, BoxShape.GlossAnchor(outline));
        if (border is { } rim)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 0.05f;
            paint.Color = rim.Shade(0.82f).ToSkia();
            canvas.DrawPath(path, paint);
        }
    }

    // Two small glints near the top-left corner: the decoration every box carries.
    private static void DrawGloss(SKCanvas canvas, SKPaint paint, System.Numerics.Vector2 at)
    {
        paint.Color = Color.White.WithAlpha(0.5f).ToSkia();
        canvas.DrawCircle(at.X, at.Y, 0.045f, paint);
        paint.Color = Color.White.WithAlpha(0.3f).ToSkia();
        canvas.DrawCircle(at.X + 0.1f, at.Y + 0.03f, 0.024f, paint);
    }
}
