using Pellix.Engine.Drawing;

namespace Pellix.Engine.Widgets;

/// <summary>
/// A rounded rectangle in <see cref="Renderer.Color"/>: optionally standing on a darker lip, with a
/// lighter band across its top and an outline. A pressed panel sinks onto its lip.
/// </summary>
public sealed class Panel : WidgetRenderer
{
    public float CornerRadius { get; set; } = 16;

    /// <summary>Height of the darker band showing under the face; 0 for a flat panel.</summary>
    public float LipHeight { get; set; }

    /// <summary>The lip's colour; by default the fill darkened.</summary>
    public Color? LipColor { get; set; }

    /// <summary>The band across the top of the face; none by default.</summary>
    public Color? Highlight { get; set; }

    /// <summary>The band's height as a share of the face's height.</summary>
    public float HighlightShare { get; set; } = 0.42f;

    /// <summary>How far the band keeps from the face's edges.</summary>
    public float HighlightInset { get; set; } = 6;

    public Color? Outline { get; set; }

    public float OutlineWidth { get; set; } = 3;

    /// <summary>0 at rest, 1 sunk fully onto the lip.</summary>
    public float Press { get; set; }

    /// <summary>Brightness factor on every colour (above 1 lightens).</summary>
    public float Tone { get; set; } = 1f;

    /// <summary>0 keeps the colours, 1 turns them grey (a disabled look).</summary>
    public float Greyness { get; set; }

    public override void Draw(in DrawContext context)
    {
        var rect = Rect;
        var sink = LipHeight * Math.Clamp(Press, 0, 1);
        var face = new UiRect(rect.X, rect.Y + LipHeight - sink, rect.Width, rect.Height - LipHeight);
        if (LipHeight > 0)
        {
            var lip = new UiRect(rect.X, rect.Y, rect.Width, rect.Height - LipHeight);
            RoundRect(lip, CornerRadius).Fill(context.Canvas, Tinted(context, LipColor ?? Color.Shade(0.68f)));
        }

        var faceShape = RoundRect(face, CornerRadius);
        faceShape.Fill(context.Canvas, Tinted(context, Color));
        if (Highlight is { } band)
        {
            DrawHighlight(context, face, band);
        }

        if (Outline is { } outline)
        {
            faceShape.Stroke(context.Canvas, Tinted(context, outline), OutlineWidth);
        }
    }

    private void DrawHighlight(in DrawContext context, UiRect face, Color band)
    {
        var height = face.Height * HighlightShare;
        var inner = new UiRect(face.X + HighlightInset, face.Top - HighlightInset - height, face.Width - (2 * HighlightInset), height);
        RoundRect(inner, Math.Max(2, CornerRadius - (HighlightInset * 0.6f))).Fill(context.Canvas, Tinted(context, band));
    }

    private SkiaSharp.SKColor Tinted(in DrawContext context, Color color)
    {
        if (Greyness > 0)
        {
            var grey = (color.R * 0.3f) + (color.G * 0.59f) + (color.B * 0.11f);
            color = Color.Lerp(color, new Color(grey, grey, grey, color.A), Math.Clamp(Greyness, 0, 1));
        }

        return context.Tint(Tone == 1f ? color : color.Shade(Tone));
    }
}
