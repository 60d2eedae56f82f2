using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Text;
using SkiaSharp;

namespace Pellix.Engine.Widgets;

/// <summary>
/// A text inside its widget's rectangle: aligned, wrapped if asked, and shrunk from <see cref="Size"/>
/// towards <see cref="MinSize"/> until it fits, so it never spills out. An outline or a shadow keeps it
/// readable on any fill. The line breaking is kept until the text, the font or the box changes.
/// </summary>
public sealed class TextView : WidgetRenderer, ITextDisplay
{
    // Fonts and paints are kept between frames: every label draws every frame.
    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _outline = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    private TextBlock? _block;
    private (string Text, string Font, TextFitRequest Request) _blockKey;
    private SKFont? _font;
    private (string Font, float Size) _fontKey;

    public TextView()
    {
    }

    public TextView(string text) => Text = text;

    public string Text { get; set; } = "";

    /// <summary>The font's content path.</summary>
    public string Font { get; set; } = "fonts/OpenSans-Bold.ttf";

    /// <summary>The largest size, in interface pixels.</summary>
    public float Size { get; set; } = 20;

    /// <summary>The smallest size best fit may shrink to.</summary>
    public float MinSize { get; set; } = 10;

    public bool Wrap { get; set; }

    public float LineSpacing { get; set; } = 1.15f;

    public HAlign AlignX { get; set; } = HAlign.Center;

    public VAlign AlignY { get; set; } = VAlign.Middle;

    public Color? OutlineColor { get; set; }

    public float OutlineWidth { get; set; } = 3;

    public Color? ShadowColor { get; set; }

    /// <summary>The shadow's offset, y up.</summary>
    public Vector2 ShadowOffset { get; set; } = new(0, -2);

    /// <summary>The lines as last fitted to the rectangle.</summary>
    public TextBlock LayOut() => LayOut(Rect);

    public override void Draw(in DrawContext context)
    {
        var rect = Rect;
        var block = LayOut(rect);
        if (block.Lines.Count == 0)
        {
            return;
        }

        var font = FontFor(block.Size);
        using var upright = context.Upright();
        var baseline = FirstBaseline(rect, block);
        if (ShadowColor is { } shadow)
        {
            _fill.Color = context.Tint(shadow);
            DrawLines(context.Canvas, font, _fill, block, rect, baseline, ShadowOffset);
        }

        if (OutlineColor is { } outline)
        {
            _outline.Color = context.Tint(outline);
            _outline.StrokeWidth = OutlineWidth * 2;
            DrawLines(context.Canvas, font, _outline, block, rect, baseline, Vector2.Zero);
        }

        _fill.Color = context.Tint(Color);
        DrawLines(context.Canvas, font, _fill, block, rect, baseline, Vector2.Zero);
    }

    protected internal override void OnDestroy()
    {
        _font?.Dispose();
        _fill.Dispose();
        _outline.Dispose();
    }

    private SKFont FontFor(float size)
    {
        if (_font is null || _fontKey != (Font, size))
        {
            _font?.Dispose();
            _font = new SKFont(Stage.Resources.Typeface(Font), size) { Subpixel = true, Edging = SKFontEdging.Antialias };
            _fontKey = (Font, size);
        }

        return _font;
    }

    private TextBlock LayOut(UiRect rect)
    {
        var request = new TextFitRequest(rect.Width, rect.Height, Size, MinSize, Wrap, LineSpacing);
        var key = (Text, Font, request);
        if (_block is null || _blockKey != key)
        {
            _block = TextFitter.Fit(Stage.Resources.Typeface(Font), Text, request);
            _blockKey = key;
        }

        return _block;
    }

    /// <summary>The first baseline, y up, kept so the block stays inside the rectangle.</summary>
    private float FirstBaseline(UiRect rect, TextBlock block)
    {
        var spread = (block.Lines.Count - 1) * block.LineHeight;
        var highest = rect.Top - block.CapHeight;
        var lowest = rect.Bottom + block.Descent + spread;
        var wanted = AlignY switch
        {
            VAlign.Top => highest,
            VAlign.Bottom => lowest,
            _ => rect.Center.Y + ((block.CapHeight + spread) / 2f) - block.CapHeight,
        };
        return Math.Max(Math.Min(wanted, highest), Math.Min(lowest, highest));
    }

    private void DrawLines(SKCanvas canvas, SKFont font, SKPaint paint, TextBlock block, UiRect rect, float firstBaseline, Vector2 offset)
    {
        for (var i = 0; i < block.Lines.Count; i++)
        {
            var x = AlignX switch
            {
                HAlign.Left => rect.Left,
                HAlign.Right => rect.Right - block.Widths[i],
                _ => rect.Center.X - (block.Widths[i] / 2f),
            };
            var y = firstBaseline - (i * block.LineHeight);
            canvas.DrawText(block.Lines[i], x + offset.X, -(y + offset.Y), SKTextAlign.Left, font, paint);
        }
    }
}
