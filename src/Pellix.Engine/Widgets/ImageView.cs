/*
 * Draws an SVG picture or a bitmap into the widget's rectangle. Draw loads the source when nothing
 * is cached, clips the canvas to the filled part, builds a tinting paint and then takes the
 * picture or the bitmap path. Both paths size the art through Placed, except that a sliced bitmap
 * takes the full rectangle. The cached art belongs to the current source and is dropped when that
 * changes.
 */
using Pellix.Engine.Drawing;
using SkiaSharp;

namespace Pellix.Engine.Widgets;

/// <summary>
/// A picture in its widget's rectangle: SVG art by content path (".svg") or a bitmap. Fitted keeping its
/// aspect or stretched; bitmaps can be sliced (corners kept, edges and centre stretched); any can be
/// partly filled.
/// </summary>
public sealed class ImageView : WidgetRenderer
{
    private string? _source;
    private SKPicture? _picture;
    private SKImage? _image;

    public ImageView()
    {
    }

    public ImageView(string source) => _source = source;

    /// <summary>A content path; loaded on first draw.</summary>
    public string? Source
    {
        get => _source;
        set
        {
            // Setting the same path again keeps the loaded art; a new path must clear both fields,
            // because Load returns early while either is set.
            if (_source != value)
            {
                _source = value;
                _picture = null;
                _image = null;
            }
        }
    }

    public bool PreserveAspect { get; set; } = true;

    /// <summary>For bitmaps: the unstretched border on each side, in the bitmap's pixels.</summary>
    public SKRectI? Slice { get; set; }

    public ImageFill Fill { get; set; }

    public float FillAmount { get; set; } = 1f;

    public override void Draw(in DrawContext context)
    {
        // A zero fill leaves before Load, so an empty bar does not load its art.
        if (_source is null || FillAmount <= 0)
        {
            return;
        }

        Load();
        var rect = Rect;
        using var upright = context.Upright();
        // The widget's y runs up and the drawing here runs down, so y is negated: a rectangle from
        // 10 up to 30 becomes top -30 and bottom -10.
        var target = new SKRect(rect.Left, -rect.Top, rect.Right, -rect.Bottom);
        ClipToFill(context.Canvas, target);
        using var paint = PaintFor(context);
        if (_picture is not null)
        {
            DrawPicture(context.Canvas, _picture, target, paint);
        }
        else if (_image is not null)
        {
            DrawImage(context.Canvas, _image, target, paint);
        }
    }

    private void Load()
    {
        if (_picture is not null || _image is not null)
        {
            return;
        }

        if (_source!.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
        {
            _picture = Stage.Resources.Picture(_source);
        }
        else
        {
            _image = Stage.Resources.Image(_source);
        }
    }

    private SKPaint PaintFor(in DrawContext context)
    {
        var tint = Color.MultiplyAlpha(context.Alpha);
        var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha((byte)Math.Round(Math.Clamp(tint.A, 0, 1) * 255)) };
        if (tint.R < 1f || tint.G < 1f || tint.B < 1f)
        {
            // Modulate multiplies each channel. Alpha is forced to 1 because the paint's own alpha
            // already applies it; using it twice would turn 0.5 into 0.25.
            paint.ColorFilter = SKColorFilter.CreateBlendMode((tint with { A = 1 }).ToSkia(), SKBlendMode.Modulate);
        }

        return paint;
    }

    private void ClipToFill(SKCanvas canvas, SKRect target)
    {
        var amount = Math.Clamp(FillAmount, 0, 1);
        switch (Fill)
        {
            case ImageFill.Horizontal:
                canvas.ClipRect(new SKRect(target.Left, target.Top, target.Left + (target.Width * amount), target.Bottom));
                break;
            case ImageFill.Vertical:
                // Top is the smaller y, so the fill grows from Bottom upwards: height 20 at 0.25
                // keeps the lowest 5.
                canvas.ClipRect(new SKRect(target.Left, target.Bottom - (target.Height * amount), target.Right, target.Bottom));
                break;
            case ImageFill.Radial when amount < 1:
                using (var builder = new SKPathBuilder())
                {
                    // The larger side as radius reaches past the corners, which lie about 71 from
                    // the centre of a 100 by 100 target.
                    var radius = MathF.Max(target.Width, target.Height);
                    var centre = new SKPoint(target.MidX, target.MidY);
                    builder.MoveTo(centre);
                    // -90 degrees is twelve o'clock and a positive sweep runs clockwise, so 0.25
                    // covers the upper right quarter.
                    builder.ArcTo(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius), -90, 360 * amount, false);
                    builder.Close();
                    using var pie = builder.Detach();
                    canvas.ClipPath(pie, antialias: true);
                }

                break;
        }
    }

    private void DrawPicture(SKCanvas canvas, SKPicture picture, SKRect target, SKPaint paint)
    {
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }

        var placed = Placed(target, bounds.Size);
        // Order matters: the bounds' origin goes to zero, then the scale, then the move to the
        // placed corner, so that offset is not scaled.
        var matrix = SKMatrix.CreateTranslation(-bounds.Left, -bounds.Top)
            .PostConcat(SKMatrix.CreateScale(placed.Width / bounds.Width, placed.Height / bounds.Height))
            .PostConcat(SKMatrix.CreateTranslation(placed.Left, placed.Top));
        canvas.DrawPicture(picture, in matrix, paint);
    }

    private void DrawImage(SKCanvas canvas, SKImage image, SKRect target, SKPaint paint)
    {
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        if (Slice is { } border)
        {
            // Slice holds border widths, while the nine-patch call wants the centre's rectangle:
            // 64 pixels with borders of 16 gives 16 to 48.
            var centre = new SKRectI(border.Left, border.Top, image.Width - border.Right, image.Height - border.Bottom);
            canvas.DrawImageNinePatch(image, centre, target, SKFilterMode.Linear, paint);
            return;
        }

        canvas.DrawImage(image, Placed(target, new SKSize(image.Width, image.Height)), sampling, paint);
    }

    private SKRect Placed(SKRect target, SKSize natural)
    {
        if (!PreserveAspect)
        {
            return target;
        }

        // The smaller ratio fits both sides: 50 by 50 art in 200 by 100 has ratios 4 and 2, so it
        // becomes 100 by 100 with 50 free left and right.
        var scale = MathF.Min(target.Width / natural.Width, target.Height / natural.Height);
        var size = new SKSize(natural.Width * scale, natural.Height * scale);
        return SKRect.Create(target.MidX - (size.Width / 2f), target.MidY - (size.Height / 2f), size.Width, size.Height);
    }
}
