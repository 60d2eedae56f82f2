using Pellix.Engine.Drawing;
using SkiaSharp;

namespace Pellix.Playground.Drawing;

/// <summary>
/// A box drawn in code so it stays crisp at any size: the outline's shape filled with <see cref="Renderer.Color"/>
/// (or the colour-wave material), a lighter band across its top, and a slightly darker rim.
/// </summary>
public sealed class BoxRenderer : Renderer
{
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private SKPath? _path;
    private SKPath? _band;
    private BoxOutline _outline;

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

    /// <summary>Only the rim, no fill: the border sprite of a box.</summary>
    public bool BorderOnly { get; set; }

    public override void Draw(in DrawContext context)
    {
        _path ??= BoxShape.Path(_outline);
        var canvas = context.Canvas;
        if (!BorderOnly)
        {
            DrawFill(context, canvas);
        }

        if (Border is { } border)
        {
            _paint.Shader = null;
            _paint.Style = SKPaintStyle.Stroke;
            _paint.StrokeWidth = 0.05f;
            _paint.Color = context.Tint(border.Shade(0.82f));
            canvas.DrawPath(_path, _paint);
            _paint.Style = SKPaintStyle.Fill;
        }
    }

    protected override void OnDestroy()
    {
        _path?.Dispose();
        _band?.Dispose();
        _paint.Dispose();
    }

    private void DrawFill(in DrawContext context, SKCanvas canvas)
    {
        _paint.Style = SKPaintStyle.Fill;
        if (Material is { } material)
        {
            _paint.Shader = material.Shader();
            _paint.Color = context.Tint(Color.White.WithAlpha(Color.A));
        }
        else
        {
            _paint.Shader = null;
            _paint.Color = context.Tint(Color);
        }

        if (_paint.Color.Alpha == 0)
        {
            return;
        }

        canvas.DrawPath(_path!, _paint);
        _paint.Shader = null;
        _paint.Color = context.Tint(Color.White.WithAlpha(0.16f * Color.A));
        canvas.Save();
        canvas.ClipPath(_path!, antialias: true);
        canvas.DrawPath(_band ??= Band(), _paint);
        canvas.Restore();
    }

    // The lighter band: the upper part of the shape, inset, as on the chunky buttons.
    private SKPath Band()
    {
        using var inner = BoxShape.Path(_outline, 0.07f);
        using var builder = new SKPathBuilder();
        builder.AddRect(new SKRect(-1f, 0.08f, 1f, 1f));
        using var top = builder.Detach();
        return inner.Op(top, SKPathOp.Intersect) ?? new SKPath();
    }
}
