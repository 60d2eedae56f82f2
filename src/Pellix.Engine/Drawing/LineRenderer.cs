/*
 * Strokes a path that SetPoints builds once and Draw reuses each frame, so only a change of points
 * costs a rebuild. Colour, width and dot effect are set on the shared paint at each draw, so
 * changing those properties needs no new path. The path, paint and effect are native Skia objects,
 * freed in OnDestroy.
 */
using System.Numerics;
using SkiaSharp;

namespace Pellix.Engine.Drawing;

/// <summary>A polyline through points in the node's space, solid or dotted, with round ends.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly SKPaint _paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private SKPath _path = new();
    private readonly List<Vector2> _points = [];
    private SKPathEffect? _dots;
    private float _dotSpacing;

    public float Width { get; set; } = 0.1f;

    /// <summary>Distance between dot centres; zero draws a solid line.</summary>
    public float DotSpacing { get; set; }

    public IReadOnlyList<Vector2> Points => _points;

    public void SetPoints(IReadOnlyList<Vector2> points)
    {
        // The points are copied, so later changes to the caller's list do not show until SetPoints
        // is called again.
        _points.Clear();
        _points.AddRange(points);
        using var builder = new SKPathBuilder();
        if (points.Count > 0)
        {
            builder.MoveTo(points[0].X, points[0].Y);
            for (var i = 1; i < points.Count; i++)
            {
                builder.LineTo(points[i].X, points[i].Y);
            }
        }

        _path.Dispose();
        _path = builder.Detach();
    }

    public override void Draw(in DrawContext context)
    {
        if (_points.Count < 2)
        {
            return;
        }

        _paint.Color = context.Tint(Color);
        _paint.StrokeWidth = Width;
        _paint.PathEffect = DotEffect();
        context.Canvas.DrawPath(_path, _paint);
    }

    private SKPathEffect? DotEffect()
    {
        if (DotSpacing <= 0)
        {
            return null;
        }

        // The effect is rebuilt only when the spacing changes, and kept while the line is solid.
        // Dots are as wide as Width, so a spacing below that makes them overlap.
        if (_dots is null || _dotSpacing != DotSpacing)
        {
            // A zero-length dash with round caps is a dot.
            _dots?.Dispose();
            _dotSpacing = DotSpacing;
            _dots = SKPathEffect.CreateDash([0f, DotSpacing], 0);
        }

        return _dots;
    }

    protected internal override void OnDestroy()
    {
        _dots?.Dispose();
        _path.Dispose();
        _paint.Dispose();
    }
}
