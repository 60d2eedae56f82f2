/*
 * Holds an outline fixed at construction, in coordinates relative to the body's position. The
 * constructor copies the input, turns it round if its signed area shows clockwise order, and then
 * rejects it if any corner fails to turn left. Box builds its corners and goes through the same
 * checks.
 */
using System.Numerics;

namespace Pellix.Engine.Physics;

/// <summary>A convex polygon around its body's position; vertices are kept counter-clockwise.</summary>
public sealed class PolygonShape : PhysicsShape
{
    private readonly Vector2[] _vertices;

    public PolygonShape(ReadOnlySpan<Vector2> vertices)
    {
        if (vertices.Length < 3)
        {
            throw new ArgumentException("A polygon needs at least three vertices.", nameof(vertices));
        }

        _vertices = vertices.ToArray();
        if (SignedArea(_vertices) < 0)
        {
            Array.Reverse(_vertices);
        }

        // This must follow the reversal, since only left turns pass: a valid clockwise outline
        // would otherwise be refused.
        if (!IsStrictlyConvex(_vertices))
        {
            throw new ArgumentException("A polygon must be convex, with no repeated or collinear vertices.", nameof(vertices));
        }
    }

    public ReadOnlySpan<Vector2> Vertices => _vertices;

    /// <summary>An axis-aligned rectangle centred on the body.</summary>
    public static PolygonShape Box(float width, float height)
    {
        var x = width * 0.5f;
        var y = height * 0.5f;
        // Width 2 and height 1 give corners from (-1, -0.5) to (1, 0.5); a zero side repeats
        // corners and throws.
        return new PolygonShape([new(-x, -y), new(x, -y), new(x, y), new(-x, y)]);
    }

    private static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var next = points[(i + 1) % points.Length];
            // Shoelace sum: counter-clockwise order comes out positive, clockwise negative.
            area += (points[i].X * next.Y) - (next.X * points[i].Y);
        }

        return area * 0.5f;
    }

    private static bool IsStrictlyConvex(ReadOnlySpan<Vector2> points)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var c = points[(i + 2) % points.Length];
            // Edges (1, 0) then (0, 1) give 1, a left turn; collinear or repeated points give 0.
            if (Cross(b - a, c - b) <= 0)
            {
                return false;
            }
        }

        return true;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
