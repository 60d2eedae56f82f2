using Pellix.Engine.Drawing;
using SkiaSharp;

namespace Pellix.Playground.Drawing;

/// <summary>
/// A short text centred on its node, sized in world units: the numbers on boxes and balls. It shrinks to
/// stay inside <see cref="MaxWidth"/>, so four digits still fit a box.
/// </summary>
public sealed class WorldText : Renderer
{
    public const string ExtraBold = "fonts/OpenSans-ExtraBold.ttf";

    // Fonts misbehave at tiny sizes, so text is set at 100 units and scaled down.
    private const float Design = 100f;
    private const float Baseline = Design * 0.36f;
    private const float ShadowDrop = 6f;
    private const float RasterPadding = 2f;
    private const int MaxRasterSide = 1024;

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKPaint _blit = new();
    private RestingSize _resting;
    private SKImage? _raster;
    private (string, SKColor, SKColor, float) _rasterKey;
    private readonly SKFont _font = new() { Subpixel = true, Edging = SKFontEdging.Antialias };
    private string? _measuredText;
    private float _measuredWidth;
    private string? _fontInUse;
    private SKTextBlob? _blob;

    public string Text { get; set; } = "";

    public string Font { get; set; } = ExtraBold;

    /// <summary>Cap-to-baseline size in world units.</summary>
    public float Size { get; set; } = 0.4f;

    public float MaxWidth { get; set; } = float.PositiveInfinity;

    public Color? ShadowColor { get; set; }

    public override void Draw(in DrawContext context)
    {
        if (Text.Length == 0)
        {
            return;
        }

        var tint = context.Tint(Color);
        if (tint.Alpha == 0)
        {
            return;
        }

        UseFont(Design);
        var width = Measure();
        var scale = Math.Min(Size / (Design * 0.72f), MaxWidth / Math.Max(width, 1f));
        using var upright = context.Upright();
        context.Canvas.Scale(scale, scale);
        var shadow = ShadowColor is { } shade ? context.Tint(shade) : SKColors.Transparent;
        var pixelsPerUnit = context.Canvas.TotalMatrix.ScaleX;
        if (_resting.IsResting(pixelsPerUnit) && TryBlit(context.Canvas, width, tint, shadow, pixelsPerUnit))
        {
            return;
        }

        DrawRun(context.Canvas, width, tint, shadow);
    }

    private void DrawRun(SKCanvas canvas, float width, SKColor tint, SKColor shadow)
    {
        var blob = Blob();
        var left = -width / 2f;
        if (shadow.Alpha > 0)
        {
            _paint.Color = shadow;
            canvas.DrawText(blob, left, Baseline + ShadowDrop, _paint);
        }

        _paint.Color = tint;
        canvas.DrawText(blob, left, Baseline, _paint);
    }

    /// <summary>
    /// A text at rest is copied from a raster of itself. A changed text, colour or size is drawn as it is for
    /// a frame first: a box under fire changes its number on every hit, and a raster each time would cost more.
    /// </summary>
    private bool TryBlit(SKCanvas canvas, float width, SKColor tint, SKColor shadow, float pixelsPerUnit)
    {
        if (pixelsPerUnit <= 0)
        {
            return false;
        }

        var pad = RasterPadding / pixelsPerUnit;
        var metrics = _font.Metrics;
        var rect = new SKRect((-width / 2f) - pad, Baseline + metrics.Ascent - pad, (width / 2f) + pad, Baseline + metrics.Descent + ShadowDrop + pad);
        var key = (Text, tint, shadow, MathF.Round(pixelsPerUnit, 4));
        if (_rasterKey != key)
        {
            _raster?.Dispose();
            _raster = null;
            _rasterKey = key;
            return false;
        }

        _raster ??= Rasterise(rect, width, tint, shadow, pixelsPerUnit);

        return _raster is not null && PixelBlit.TryDraw(canvas, _raster, rect, _blit);
    }

    private SKImage? Rasterise(SKRect rect, float width, SKColor tint, SKColor shadow, float pixelsPerUnit)
    {
        var size = new SKSizeI((int)MathF.Round(rect.Width * pixelsPerUnit), (int)MathF.Round(rect.Height * pixelsPerUnit));
        if (size.Width is < 1 or > MaxRasterSide || size.Height is < 1 or > MaxRasterSide)
        {
            return null;
        }

        return RasterImage.Draw(size.Width, size.Height, canvas =>
        {
            canvas.Scale(size.Width / rect.Width, size.Height / rect.Height);
            canvas.Translate(-rect.Left, -rect.Top);
            DrawRun(canvas, width, tint, shadow);
        });
    }

    protected override void OnDestroy()
    {
        _blob?.Dispose();
        _raster?.Dispose();
        _blit.Dispose();
        _font.Dispose();
        _paint.Dispose();
    }

    private float Measure()
    {
        if (_measuredText != Text)
        {
            _measuredText = Text;
            _measuredWidth = _font.MeasureText(Text);
            _blob?.Dispose();
            _blob = null;
        }

        return _measuredWidth;
    }

    private void UseFont(float size)
    {
        if (_fontInUse == Font)
        {
            return;
        }

        _fontInUse = Font;
        _font.Typeface = Stage.Resources.Typeface(Font);
        _font.Size = size;
        _measuredText = null;
    }

    // The shaped run is kept while the text stays: numbers on boxes change only when they are hit.
    private SKTextBlob Blob() => _blob ??= SKTextBlob.Create(Text, _font) ?? throw new InvalidOperationException($"No glyphs for \"{Text}\".");
}
