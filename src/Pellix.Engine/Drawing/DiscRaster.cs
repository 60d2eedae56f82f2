using SkiaSharp;

namespace Pellix.Engine.Drawing;

/// <summary>Small filled circles of one colour, made once per pixel diameter and colour, for <see cref="PixelBlit"/>.</summary>
internal static class DiscRaster
{
    /// <summary>Larger circles are few and cheap enough to draw as circles.</summary>
    public const int MaxDiameter = 96;

    private const int MaxEntries = 128;

    private static readonly Dictionary<(int Diameter, SKColor Color), SKImage> Cache = [];

    public static SKImage Get(int diameter, SKColor opaque)
    {
        if (Cache.TryGetValue((diameter, opaque), out var image))
        {
            return image;
        }

        if (Cache.Count >= MaxEntries)
        {
            foreach (var old in Cache.Values)
            {
                old.Dispose();
            }

            Cache.Clear();
        }

        image = Render(diameter, opaque);
        Cache[(diameter, opaque)] = image;
        return image;
    }

    private static SKImage Render(int diameter, SKColor color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(diameter, diameter, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawCircle(diameter / 2f, diameter / 2f, diameter / 2f, paint);
        return surface.Snapshot();
    }
}
