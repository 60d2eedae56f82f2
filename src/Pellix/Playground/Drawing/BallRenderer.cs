using Pellix.Engine.Drawing;
using SkiaSharp;

namespace Pellix.Playground.Drawing;

/// <summary>
/// A ball: a disc of its colour with a soft shine at the upper left, one unit across. Balls come by the
/// hundred, so a ball at rest in size is copied from a raster made once per pixel size and colour.
/// </summary>
public sealed class BallRenderer : Renderer
{
    private const float ShineOffset = 0.18f;
    private const float ShineRadius = 0.15f;
    private const byte ShineAlpha = 115;
    private const int MaxCached = 96;

    private static readonly RasterCache<(int Diameter, SKColor Color)> Rasters = new(MaxCached, static key => Render(key.Diameter, key.Color));

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKPaint _blit = new();
    private RestingSize _resting;

    public override void Draw(in DrawContext context)
    {
        var tint = context.Tint(Color);
        if (tint.Alpha == 0)
        {
            return;
        }

        using var upright = context.Upright();
        var canvas = context.Canvas;
        var pixels = canvas.TotalMatrix.ScaleX;
        var diameter = (int)MathF.Round(MathF.Abs(pixels));
        _blit.Color = SKColors.White.WithAlpha(tint.Alpha);
        if (_resting.IsResting(pixels) && diameter is >= 2 and <= MaxCached
            && PixelBlit.TryDraw(canvas, Rasters.Get((diameter, tint.WithAlpha(255))), new SKRect(-0.5f, -0.5f, 0.5f, 0.5f), _blit))
        {
            return;
        }

        DrawBall(canvas, 1f, tint, _paint);
    }

    protected override void OnDestroy()
    {
        _paint.Dispose();
        _blit.Dispose();
    }

    /// <summary>Draws the ball centred on the origin, y down, <paramref name="diameter"/> across.</summary>
    private static void DrawBall(SKCanvas canvas, float diameter, SKColor color, SKPaint paint)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = color;
        canvas.DrawCircle(0, 0, diameter / 2f, paint);
        paint.Color = SKColors.White.WithAlpha((byte)(ShineAlpha * color.Alpha / 255));
        canvas.DrawCircle(-ShineOffset * diameter, -ShineOffset * diameter, ShineRadius * diameter, paint);
    }

    private static SKImage Render(int diameter, SKColor color) => RasterImage.Draw(diameter, diameter, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Translate(diameter / 2f, diameter / 2f);
        DrawBall(canvas, diameter, color, paint);
    });
}
