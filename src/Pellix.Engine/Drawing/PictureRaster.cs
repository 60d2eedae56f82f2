using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Pellix.Engine.Drawing;

/// <summary>
/// Vector pictures turned into images once per picture and pixel size. Playing a picture back through a
/// tinting paint costs a layer per sprite, far too slow for a full field in software; an image is cheap.
/// Sizes are rounded up to a few pixels so a scale animation reuses a handful of images, drawn slightly down.
/// </summary>
internal static class PictureRaster
{
    private const int Step = 8;
    private const int MaxSide = 2048;
    private const int SizesPerPicture = 6;

    private static readonly ConditionalWeakTable<SKPicture, List<Entry>> Cache = [];

    public static SKImage For(SKPicture picture, float pixelWidth, float pixelHeight)
    {
        var width = RoundUp(pixelWidth);
        var height = RoundUp(pixelHeight);
        var entries = Cache.GetOrCreateValue(picture);
        foreach (var entry in entries)
        {
            if (entry.Width == width && entry.Height == height)
            {
                return entry.Image;
            }
        }

        if (entries.Count == SizesPerPicture)
        {
            entries[0].Image.Dispose();
            entries.RemoveAt(0);
        }

        var image = Rasterise(picture, width, height);
        entries.Add(new Entry(width, height, image));
        return image;
    }

    private static int RoundUp(float pixels) => Math.Clamp((int)MathF.Ceiling(pixels / Step) * Step, Step, MaxSide);

    private static SKImage Rasterise(SKPicture picture, int width, int height) => RasterImage.Draw(width, height, canvas =>
    {
        var bounds = picture.CullRect;
        var matrix = SKMatrix.CreateScaleTranslation(width / bounds.Width, height / bounds.Height, -bounds.Left * width / bounds.Width, -bounds.Top * height / bounds.Height);
        canvas.DrawPicture(picture, in matrix);
    });

    private sealed record Entry(int Width, int Height, SKImage Image);
}
