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

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKFont _font = new() { Subpixel = true, Edging = SKFontEdging.Antialias };
    private string _measuredText = "";
    private float _measuredWidth;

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

        // Fonts misbehave at tiny sizes, so draw at 100 units and scale down.
        const float Design = 100f;
        _font.Typeface = Stage.Resources.Typeface(Font);
        _font.Size = Design;
        var width = Measure();
        var scale = Math.Min(Size / (Design * 0.72f), MaxWidth / Math.Max(width, 1f));
        using var upright = context.Upright();
        context.Canvas.Scale(scale, scale);
        var baseline = Design * 0.36f;
        if (ShadowColor is { } shadow)
        {
            _paint.Color = context.Tint(shadow);
            context.Canvas.DrawText(Text, 0, baseline + 6f, SKTextAlign.Center, _font, _paint);
        }

        _paint.Color = tint;
        context.Canvas.DrawText(Text, 0, baseline, SKTextAlign.Center, _font, _paint);
    }

    protected override void OnDestroy()
    {
        _font.Dispose();
        _paint.Dispose();
    }

    private float Measure()
    {
        if (_measuredText != Text)
        {
            _measuredText = Text;
            _measuredWidth = _font.MeasureText(Text);
        }

        return _measuredWidth;
    }
}
