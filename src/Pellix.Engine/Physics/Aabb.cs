/*
 * Builds axis-aligned boxes around circles, padded segments and point sets, merges them and tests
 * them for overlap by comparing corners, so Min must not exceed Max on either axis.
 */
using System.Numerics;

namespace Pellix.Engine.Physics;

internal readonly record struct Aabb(Vector2 Min, Vector2 Max)
{
    public static Aabb Around(Vector2 center, float radius) => new(center - new Vector2(radius), center + new Vector2(radius));

    public static Aabb OfSegment(Vector2 a, Vector2 b, float padding) =>
        new(Vector2.Min(a, b) - new Vector2(padding), Vector2.Max(a, b) + new Vector2(padding));

    /// <summary>
    /// Needs at least one point, since the first seeds both corners; an empty span throws.
    /// </summary>
    public static Aabb Of(ReadOnlySpan<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return new(min, max);
    }

    public Aabb Union(Aabb other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// Inclusive: boxes that only share an edge or corner overlap.
    /// </summary>
    public bool Overlaps(Aabb other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;
}
