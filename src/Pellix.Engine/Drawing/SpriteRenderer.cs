using System.Numerics;
using SkiaSharp;

namespace Pellix.Engine.Drawing;

/// <summary>
/// Vector art (or a bitmap) drawn centred on its node at a size in the node's units, tinted by
/// <see cref="Renderer.Color"/>: white leaves the art as drawn.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private SKColorFilter? _filter;
    private SKColor _filterColor;

    public SKPicture? Picture { get; set; }

    public SKImage? Image { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Replaces the art's colours by the tint, keeping its alpha (for one-colour shapes).</summary>
    public bool Silhouette { get; set; }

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
            var bounds = picture.CullRect;
            var matrix = SKMatrix.CreateScaleTranslation(dest.Width / bounds.Width, dest.Height / bounds.Height, dest.Left - (bounds.Left * dest.Width / bounds.Width), dest.Top - (bounds.Top * dest.Height / bounds.Height));
            context.Canvas.DrawPicture(picture, in matrix, _paint);
        }
        else if (Image is { } image)
        {
            context.Canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), _paint);
        }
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
            _filter = Silhouette
                ? SKColorFilter.CreateBlendMode(tint, SKBlendMode.SrcIn)
                : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }

        return _filter;
    }

    protected internal override void OnDestroy()
    {
        _filter?.Dispose();
        _paint.Dispose();
    }
}
