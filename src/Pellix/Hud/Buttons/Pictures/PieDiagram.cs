/*
 * Draws a pie from a cached image, which Draw creates when it is missing and which is disposed
 * when the colours change or the component is destroyed.
 */
using Pellix.Engine.Drawing;
using Pellix.Engine.Widgets;
using Pellix.Ui.Utilities;
using SkiaSharp;

namespace Pellix.Hud.Buttons.Pictures;

/// <summary>The colour bomb's pie diagram, drawn to fill its widget's square.</summary>
public sealed class PieDiagram : WidgetRenderer
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    private Color[] _colors = [];
    private SKImage? _image;

    public Color[] Colors
    {
        get => _colors;
        set
        {
            // Equal colours keep the cached image, so setting them repeatedly costs no redraw of
            // the pie.
            if (value.AsSpan().SequenceEqual(_colors))
            {
                return;
            }

            _colors = value;
            _image?.Dispose();
            _image = null;
        }
    }

    public override void Draw(in DrawContext context)
    {
        if (_colors.Length == 0)
        {
            return;
        }

        _image ??= DiagramHelper.GetDiagramSprite(_colors);
        var rect = Rect;
        // The shorter side sets the square, so a 60 by 40 widget gets a centred pie of 40.
        var side = MathF.Min(rect.Width, rect.Height);
        using var upright = context.Upright();
        var target = SKRect.Create(rect.Center.X - (side / 2), -rect.Center.Y - (side / 2), side, side);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)MathF.Round(Math.Clamp(context.Alpha, 0, 1) * 255)) };
        context.Canvas.DrawImage(_image, target, Sampling, paint);
    }

    protected override void OnDestroy()
    {
        // The image holds native memory, so it is released here without waiting for the garbage
        // collector.
        _image?.Dispose();
        _image = null;
    }
}
