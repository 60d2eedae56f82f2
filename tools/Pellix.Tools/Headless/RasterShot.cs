using SkiaSharp;

namespace Pellix.Tools.Headless;

/// <summary>Pictures drawn off screen, into memory, and saved as PNG.</summary>
public static class RasterShot
{
    public static SKImage Draw(SKSizeI size, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"Could not make a {size.Width}x{size.Height} raster surface.");
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>Writes the PNG, making its folder; a relative path is taken from the current directory.</summary>
    public static void SavePng(SKImage image, string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(full);
        png.SaveTo(file);
    }
}
