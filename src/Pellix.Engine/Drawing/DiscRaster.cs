using SkiaSharp;

namespace Pellix.Engine.Drawing;

/// <summary>Small filled circles of one colour, made once per pixel diameter and colour, for <see cref="PixelBlit"/>.</summary>
internal static class DiscRaster
{
    /// <summary>Larger circles are few and cheap enough to draw as circles.</summary>
    public const int MaxDiameter = 96;

    private static readonly RasterCache<(int Diameter, SKColor Color)> Cache = new(128, static key => Render(key.Diameter, key.Color));

    public static SKImage Get(int diameter, SKColor opaque) => Cache.Get((diameter, opaque));

    private static SKImage Render(int diameter, SKColor color) => RasterImage.Draw(diameter, diameter, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawCircle(diameter / 2f, diameter / 2f, diameter / 2f, paint);
    });
}
