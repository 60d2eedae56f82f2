using Pellix.Engine.Drawing;

namespace Pellix.Engine.Widgets;

/// <summary>
/// A rounded track filled from the left by <see cref="Value"/> (0..1) in <see cref="Renderer.Color"/>.
/// Markers are positions along it; child widgets anchored at them show what each is.
/// </summary>
public sealed class ProgressBar : WidgetRenderer
{
    private float _value;

    public float Value
    {
        get => _value;
        set => _value = Math.Clamp(value, 0f, 1f);
    }

    public Color TrackColor { get; set; } = new(0, 0, 0, 0.35f);

    /// <summary>The fill keeps this far inside the track.</summary>
    public float FillInset { get; set; }

    /// <summary>Positions along the bar, 0..1.</summary>
    public IReadOnlyList<float> Markers { get; set; } = [];

    public bool Reached(int marker) => Value >= Markers[marker] - 0.0001f;

    public override void Draw(in DrawContext context)
    {
        var rect = Rect;
        var radius = rect.Height / 2f;
        var track = RoundRect(rect, radius);
        track.Fill(context.Canvas, context.Tint(TrackColor));
        if (Value <= 0)
        {
            return;
        }

        var inner = rect.Inset(FillInset);
        var width = Math.Max(inner.Height, inner.Width * Value);
        context.Canvas.Save();
        track.Clip(context.Canvas);
        RoundRect(inner with { Width = width }, inner.Height / 2f).Fill(context.Canvas, context.Tint(Color));
        context.Canvas.Restore();
    }
}
