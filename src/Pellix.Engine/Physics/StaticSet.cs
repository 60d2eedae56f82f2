using System.Numerics;

namespace Pellix.Engine.Physics;

/// <summary>The enabled static bodies in world space, with their outward edge normals and the grid over them.</summary>
internal sealed class StaticSet(float cellSize)
{
    private readonly UniformGrid grid = new(cellSize);
    private StaticEntry[] entries = new StaticEntry[16];
    private Vector2[] vertices = new Vector2[64];
    private Vector2[] normals = new Vector2[64];
    private int count;
    private int vertexCount;
    private int stamp;

    public int Count => count;

    public UniformGrid Grid => grid;

    public Span<StaticEntry> Entries => entries.AsSpan(0, count);

    public ReadOnlySpan<Vector2> Vertices => vertices.AsSpan(0, vertexCount);

    public ReadOnlySpan<Vector2> Normals => normals.AsSpan(0, vertexCount);

    /// <summary>A fresh mark for visiting each entry once per query.</summary>
    public int NextStamp() => ++stamp;

    public void Rebuild(List<PhysicsBody> bodies)
    {
        count = 0;
        vertexCount = 0;
        foreach (var body in bodies)
        {
            body.CompiledIndex = -1;
            if (body.Enabled)
            {
                Add(body);
            }
        }

        grid.Build(Entries);
    }

    private void Add(PhysicsBody body)
    {
        if (count == entries.Length)
        {
            Array.Resize(ref entries, count * 2);
        }

        body.CompiledIndex = count;
        entries[count++] = body.Shape is CircleShape circle ? CompileCircle(body, circle) : CompilePolygon(body, (PolygonShape)body.Shape);
    }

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
        var start = vertexCount;
        var (sin, cos) = SinCos(body.Rotation);
        for (var i = 0; i < local.Length; i++)
        {
            var v = local[i];
            vertices[start + i] = body.Position + new Vector2((cos * v.X) - (sin * v.Y), (sin * v.X) + (cos * v.Y));
        }

        vertexCount += local.Length;
        var world = vertices.AsSpan(start, local.Length);
        for (var i = 0; i < world.Length; i++)
        {
            var edge = world[(i + 1) % world.Length] - world[i];
            normals[start + i] = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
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
        if (vertexCount + extra <= vertices.Length)
        {
            return;
        }

        var size = Math.Max(vertices.Length * 2, vertexCount + extra);
        Array.Resize(ref vertices, size);
        Array.Resize(ref normals, size);
    }

    // Quarter turns are exact, so boxes turned by 90 or 180 degrees keep axis-aligned faces with exact normals.
    private static (float Sin, float Cos) SinCos(float degrees)
    {
        var turn = degrees / 90f;
        if (turn == MathF.Round(turn))
        {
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
