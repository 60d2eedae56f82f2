/*
 * Turns the enabled bodies into flat arrays, so queries need not follow body or shape objects.
 * Rebuild restarts the arrays, compiles each enabled body into an entry, and only then builds the
 * grid, whose cells hold indices into the entries. Polygon vertices and normals share one
 * numbering, so an entry's VertexStart and VertexCount address both. A later Rebuild may overwrite
 * or replace the arrays behind spans taken earlier.
 */
using System.Numerics;

namespace Pellix.Engine.Physics;

/// <summary>The enabled static bodies in world space, with their outward edge normals and the grid over them.</summary>
internal sealed class StaticSet(float cellSize)
{
    private readonly UniformGrid _grid = new(cellSize);
    private StaticEntry[] _entries = new StaticEntry[16];
    private Vector2[] _vertices = new Vector2[64];
    private Vector2[] _normals = new Vector2[64];
    private int _count;
    private int _vertexCount;
    /// <summary>
    /// Rebuild leaves this running: fresh entries carry stamp 0, and the first mark handed out is
    /// 1.
    /// </summary>
    private int _stamp;

    public int Count => _count;

    public UniformGrid Grid => _grid;

    /// <summary>
    /// Writable, so a query can set Stamp on the entry itself rather than on a copy.
    /// </summary>
    public Span<StaticEntry> Entries => _entries.AsSpan(0, _count);

    public ReadOnlySpan<Vector2> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<Vector2> Normals => _normals.AsSpan(0, _vertexCount);

    /// <summary>A fresh mark for visiting each entry once per query.</summary>
    public int NextStamp() => ++_stamp;

    public void Rebuild(List<PhysicsBody> bodies)
    {
        _count = 0;
        _vertexCount = 0;
        foreach (var body in bodies)
        {
            // Disabled bodies keep -1, so a negative index means there is no entry to look up.
            body.CompiledIndex = -1;
            if (body.Enabled)
            {
                Add(body);
            }
        }

        _grid.Build(Entries);
    }

    private void Add(PhysicsBody body)
    {
        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _count * 2);
        }

        body.CompiledIndex = _count;
        _entries[_count++] = body.Shape is CircleShape circle ? CompileCircle(body, circle) : CompilePolygon(body, (PolygonShape)body.Shape);
    }

    /// <summary>
    /// VertexCount stays 0 here, which is what makes IsCircle true.
    /// </summary>
    private static StaticEntry CompileCircle(PhysicsBody body, CircleShape circle) => new()
    {
        Body = body,
        Bounds = Aabb.Around(body.Position, circle.Radius),
        Center = body.Position,
        Radius = circle.Radius,
        Layer = body.Layer,
        IsTrigger = body.IsTrigger,
    };

    private StaticEntry CompilePolygon(PhysicsBody body, PolygonShape polygon)
    {
        var local = polygon.Vertices;
        EnsureVertexRoom(local.Length);
        var start = _vertexCount;
        var (sin, cos) = SinCos(body.Rotation);
        for (var i = 0; i < local.Length; i++)
        {
            var v = local[i];
            _vertices[start + i] = body.Position + new Vector2((cos * v.X) - (sin * v.Y), (sin * v.X) + (cos * v.Y));
        }

        _vertexCount += local.Length;
        var world = _vertices.AsSpan(start, local.Length);
        for (var i = 0; i < world.Length; i++)
        {
            // The modulo closes the loop from last vertex to first. Turning the edge clockwise
            // points outward only for counter-clockwise vertices: a bottom edge (2, 0) gives (0,
            // -1).
            var edge = world[(i + 1) % world.Length] - world[i];
            _normals[start + i] = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
        }

        return new StaticEntry
        {
            Body = body,
            Bounds = Aabb.Of(world),
            Center = body.Position,
            VertexStart = start,
            VertexCount = local.Length,
            Layer = body.Layer,
            IsTrigger = body.IsTrigger,
        };
    }

    private void EnsureVertexRoom(int extra)
    {
        if (_vertexCount + extra <= _vertices.Length)
        {
            return;
        }

        // With 60 of 64 slots used, 6 more give Max(128, 66) = 128; the second argument wins when
        // one polygon outgrows the doubling.
        var size = Math.Max(_vertices.Length * 2, _vertexCount + extra);
        Array.Resize(ref _vertices, size);
        Array.Resize(ref _normals, size);
    }

    // Quarter turns are exact, so boxes turned by 90 or 180 degrees keep axis-aligned faces with exact normals.
    private static (float Sin, float Cos) SinCos(float degrees)
    {
        var turn = degrees / 90f;
        if (turn == MathF.Round(turn))
        {
            // C# remainders keep the sign, so 4 is added: -90 degrees gives turn -1, then 3, the
            // last case.
            return (((int)turn % 4 + 4) % 4) switch
            {
                0 => (0f, 1f),
                1 => (1f, 0f),
                2 => (0f, -1f),
                _ => (-1f, 0f),
            };
        }

        var radians = double.DegreesToRadians(degrees);
        return ((float)Math.Sin(radians), (float)Math.Cos(radians));
    }
}
