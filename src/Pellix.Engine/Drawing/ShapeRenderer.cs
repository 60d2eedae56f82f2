using System.Numerics;
using SkiaSharp;

namespace Pellix.Engine.Drawing;

public enum ShapeKind
{
    Circle,
    RoundedRectangle,
}

/// <summary>A filled shape drawn in code: a circle or a rounded rectangle, centred on its node.</summary>
public sealed class ShapeRenderer : Renderer
{
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKPaint _blit = new();
    private RestingSize _resting;

    public ShapeKind Kind { get; set; } = ShapeKind.Circle;

    /// <summary>Width and height; a circle takes the width as its diameter.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public float CornerRadius { get; set; }

    /// <summary>Outline width; zero fills the shape.</summary>
    public float StrokeWidth { get; set; }

    public override void Draw(in DrawContext context)
    {
        _paint.Color = context.Tint(Color);
        if (_paint.Color.Alpha == 0)
        {
            return;
        }

        _paint.Style = StrokeWidth > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        _paint.StrokeWidth = StrokeWidth;
        var canvas = context.Canvas;
        switch (Kind)
        {
            case ShapeKind.Circle when StrokeWidth > 0 || !TryBlitDisc(context, _paint.Color):
                canvas.DrawCircle(0, 0, Size.X / 2f, _paint);
                break;
            case ShapeKind.RoundedRectangle:
                canvas.DrawRoundRect(SKRect.Create(-Size.X / 2f, -Size.Y / 2f, Size.X, Size.Y), CornerRadius, CornerRadius, _paint);
                break;
        }
    }

    /// <summary>A small filled circle at rest is copied from a ready-made disc: balls come by the hundred.</summary>
    private bool TryBlitDisc(in DrawContext context, SKColor tint)
    {
        using var upright = context.Upright();
        var canvas = context.Canvas;
        var m = canvas.TotalMatrix;
        var diameter = (int)MathF.Round(MathF.Abs(m.ScaleX * Size.X));
        if (!_resting.IsResting(m.ScaleX * Size.X) || diameter is < 2 or > DiscRaster.MaxDiameter)
        {
            return false;
        }

        _blit.Color = SKColors.White.WithAlpha(tint.Alpha);
        var radius = Size.X / 2f;
        return PixelBlit.TryDraw(canvas, DiscRaster.Get(diameter, tint.WithAlpha(255)), new SKRect(-radius, -radius, radius, radius), _blit);
    }

    protected internal override void OnDestroy()
    {
        _blit.Dispose();
        _paint.Dispose();
    }
}
