using System.Numerics;
using SkiaSharp;

namespace Pellix.Engine.Drawing;

/// <summary>
/// Vector art (or a bitmap) drawn centred on its node at a size in the node's units, tinted by
/// <see cref="Renderer.Color"/>: white leaves the art as drawn.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    // A picture's raster is made at about the size it is drawn; an image may be drawn far smaller than it is.
    private static readonly SKSamplingOptions RasterSampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private static readonly SKSamplingOptions ImageSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private SKColorFilter? _filter;
    private SKColor _filterColor;

    public SKPicture? Picture { get; set; }

    public SKImage? Image { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    public override void Draw(in DrawContext context)
    {
        var tint = context.Tint(Color);
        if (tint.Alpha == 0 || (Picture is null && Image is null))
        {
            return;
        }

        using var upright = context.Upright();
        var dest = SKRect.Create(-Size.X / 2f, -Size.Y / 2f, Size.X, Size.Y);
        _paint.ColorFilter = FilterFor(tint);
        if (Picture is { } picture)
        {
            context.Canvas.DrawImage(RasterOf(picture, context.Canvas.TotalMatrix, dest), dest, RasterSampling, _paint);
        }
        else
        {
            context.Canvas.DrawImage(Image, dest, ImageSampling, _paint);
        }
    }

    private static SKImage RasterOf(SKPicture picture, SKMatrix toPixels, SKRect dest)
    {
        var scaleX = MathF.Sqrt((toPixels.ScaleX * toPixels.ScaleX) + (toPixels.SkewY * toPixels.SkewY));
        var scaleY = MathF.Sqrt((toPixels.ScaleY * toPixels.ScaleY) + (toPixels.SkewX * toPixels.SkewX));
        return PictureRaster.For(picture, dest.Width * scaleX, dest.Height * scaleY);
    }

    private SKColorFilter? FilterFor(SKColor tint)
    {
        if (tint == SKColors.White)
        {
            return null;
        }

        if (_filter is null || _filterColor != tint)
        {
            _filter?.Dispose();
            _filterColor = tint;
            _filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }

        return _filter;
    }

    protected internal override void OnDestroy()
    {
        _filter?.Dispose();
        _paint.Dispose();
    }
}
