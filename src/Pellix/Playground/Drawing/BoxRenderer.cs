using Pellix.Engine.Drawing;
using SkiaSharp;

namespace Pellix.Playground.Drawing;

/// <summary>
/// A box drawn so it stays crisp at any size: the outline's shape filled with <see cref="Renderer.Color"/>,
/// a lighter band across its top and a slightly darker rim. While a colour wave runs the fill is drawn
/// live with the wave's shader; otherwise the finished look is blitted from <see cref="BoxSprites"/>.
/// </summary>
public sealed class BoxRenderer : Renderer
{
    private static readonly SKSamplingOptions Filtered = new(SKFilterMode.Linear);

    private readonly SKPaint _paint = new() { IsAntialias = true };

    // The sprite's own edges are soft already; an antialiased blit would only cost time.
    private readonly SKPaint _blit = new();
    private SKPath? _path;
    private SKPath? _band;
    private BoxOutline _outline;
    private RestingSize _resting;

    public BoxOutline Outline
    {
        get => _outline;
        set
        {
            _outline = value;
            _path?.Dispose();
            _band?.Dispose();
            _path = null;
            _band = null;
        }
    }

    /// <summary>When set, the fill comes from the colour wave instead of <see cref="Renderer.Color"/>.</summary>
    public ColorWaveMaterial? Material { get; set; }

    /// <summary>The rim's colour; none draws no rim.</summary>
    public Color? Border { get; set; }

    public override void Draw(in DrawContext context)
    {
        var alpha = context.Tint(Color).Alpha;
        if (alpha == 0)
        {
            return;
        }

        if (Material is { IsSettled: false } material)
        {
            DrawWave(context, material);
            return;
        }

        var fill = Material?.Color ?? Color;
        var matrix = context.NodeMatrix;
        var pixelsPerUnit = MathF.Sqrt((matrix.ScaleX * matrix.ScaleX) + (matrix.SkewY * matrix.SkewY));
        // A box at rest gets a raster of exactly its size, copied as it is; one in a scale animation shares
        // coarser sizes and is filtered.
        var still = _resting.IsResting(pixelsPerUnit);
        var image = BoxSprites.Get(_outline, fill, Border, pixelsPerUnit, exact: still);
        var half = 0.5f + BoxSprites.Margin;
        var rect = new SKRect(-half, -half, half, half);
        _blit.Color = SKColors.White.WithAlpha(alpha);
        using var upright = context.Upright();
        if (!still || !PixelBlit.TryDraw(context.Canvas, image, rect, _blit))
        {
            context.Canvas.DrawImage(image, rect, Filtered, _blit);
        }
    }

    protected override void OnDestroy()
    {
        _path?.Dispose();
        _band?.Dispose();
        _paint.Dispose();
        _blit.Dispose();
    }

    private void DrawWave(in DrawContext context, ColorWaveMaterial material)
    {
        var canvas = context.Canvas;
        _path ??= BoxShape.Path(_outline);
        _paint.Style = SKPaintStyle.Fill;
        _paint.Shader = material.Shader();
        _paint.Color = context.Tint(Color.White.WithAlpha(Color.A));
        canvas.DrawPath(_path, _paint);
        _paint.Shader = null;
        _paint.Color = context.Tint(Color.White.WithAlpha(0.16f * Color.A));
        canvas.DrawPath(_band ??= BoxShape.Band(_outline), _paint);
        if (Border is { } border)
        {
            _paint.Style = SKPaintStyle.Stroke;
            _paint.StrokeWidth = 0.05f;
            _paint.Color = context.Tint(border.Shade(0.82f));
            canvas.DrawPath(_path, _paint);
            _paint.Style = SKPaintStyle.Fill;
        }
    }
}
