using System.Numerics;
using Pellix.Engine.Drawing;
using SkiaSharp;

namespace Pellix.Playground.Drawing;

/// <summary>
/// A tapering ribbon behind a moving node, drawn in world space from its recent positions: as wide as
/// <see cref="StartWidth"/> at the head, nothing at the tail, each point living <see cref="Time"/> seconds.
/// It keeps a fixed ring of points, so a ball in flight allocates nothing.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private const int Capacity = 24;
    private const float MinStep = 0.04f;

    private readonly Vector2[] _points = new Vector2[Capacity];
    private readonly double[] _times = new double[Capacity];
    // One triangle list per point count, shared by every trail.
    private static readonly ushort[][] Indices = [.. Enumerable.Range(0, Capacity + 1).Select(TrianglesFor)];

    private readonly SKPoint[] _vertices = new SKPoint[2 * Capacity];
    private readonly SKColor[] _colors = new SKColor[2 * Capacity];
    private readonly SKPaint _paint = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private int _head;
    private int _count;

    public float StartWidth { get; set; } = 0.3f;

    /// <summary>How long a point of the trail lasts, in seconds of game time.</summary>
    public float Time { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public int PointCount => _count;

    public void Clear() => _count = 0;

    /// <summary>Records the head's world position at a game time; the caller calls it once a frame.</summary>
    public void AddPoint(Vector2 world, double time)
    {
        DropOlderThan(time - Time);
        if (_count > 0 && Vector2.DistanceSquared(_points[_head], world) < MinStep * MinStep)
        {
            _points[_head] = world;
            _times[_head] = time;
            return;
        }

        _head = (_head + 1) % Capacity;
        _points[_head] = world;
        _times[_head] = time;
        _count = Math.Min(_count + 1, Capacity);
    }

    public override void Draw(in DrawContext context)
    {
        if (_count < 2 || !Matrix3x2.Invert(Node.WorldMatrix, out var worldToNode))
        {
            return;
        }

        BuildRibbon(context);
        context.Canvas.SetMatrix(context.NodeMatrix.PreConcat(DrawContext.ToSkia(worldToNode)));
        context.Canvas.DrawVertices(SKVertexMode.Triangles, _vertices, null, _colors, Indices[_count], _paint);
        context.Canvas.SetMatrix(context.NodeMatrix);
    }

    protected override void OnDestroy() => _paint.Dispose();

    private void DropOlderThan(double oldest)
    {
        while (_count > 0 && _times[Index(_count - 1)] < oldest)
        {
            _count--;
        }
    }

    private int Index(int age) => (_head - age + Capacity) % Capacity;

    // Two vertices per point, left and right of the path, fading out towards the tail.
    private void BuildRibbon(in DrawContext context)
    {
        for (var age = 0; age < _count; age++)
        {
            var t = age / (float)(_count - 1);
            var color = context.Tint(Color.Lerp(StartColor, EndColor, t).MultiplyAlpha(Color.A * 0.5f * (1f - t)));
            var left = Edge(age, 1);
            var right = Edge(age, -1);
            _vertices[2 * age] = new SKPoint(left.X, left.Y);
            _vertices[(2 * age) + 1] = new SKPoint(right.X, right.Y);
            _colors[2 * age] = color;
            _colors[(2 * age) + 1] = color;
        }
    }

    private static ushort[] TrianglesFor(int points)
    {
        var indices = new ushort[Math.Max(0, points - 1) * 6];
        for (var k = 0; k < points - 1; k++)
        {
            var a = (ushort)(2 * k);
            indices[6 * k] = a;
            indices[(6 * k) + 1] = (ushort)(a + 1);
            indices[(6 * k) + 2] = (ushort)(a + 2);
            indices[(6 * k) + 3] = (ushort)(a + 1);
            indices[(6 * k) + 4] = (ushort)(a + 3);
            indices[(6 * k) + 5] = (ushort)(a + 2);
        }

        return indices;
    }

    private Vector2 Edge(int age, int side)
    {
        var here = _points[Index(age)];
        var towardTail = age + 1 < _count ? _points[Index(age + 1)] : here + (here - _points[Index(Math.Max(0, age - 1))]);
        var along = here - towardTail;
        var normal = along.LengthSquared() > 1e-8f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.Zero;
        var width = StartWidth * 0.5f * (1f - (age / (float)(_count - 1)));
        return here + (normal * width * side);
    }
}
