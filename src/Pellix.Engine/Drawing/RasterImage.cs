using SkiaSharp;

namespace Pellix.Engine.Drawing;

/// <summary>Images drawn off screen once, to be copied many times.</summary>
public static class RasterImage
{
    /// <summary>A transparent image of the given size drawn by <paramref name="draw"/>, in the platform's own pixel layout (the fastest to copy).</summary>
    public static SKImage Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        return surface.Snapshot();
    }
}
