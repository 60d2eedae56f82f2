/*
 * Finds how far a circle travels along a straight line before it touches a circle or convex
 * polygon, and the surface normal there. A sweep first takes the closest feature at the origin,
 * which settles overlap, immediate contact and moving away. Otherwise it solves for the entry
 * distance: against a circle grown by the moving radius, or against a polygon's faces and then its
 * corners. No state is kept between calls. Normals must be unit length and outward, with
 * normals[i] belonging to the edge that leaves vertices[i], and direction must be unit length for
 * results to be distances.
 */
using System.Numerics;

namespace Pellix.Engine.Physics;

/// <summary>
/// Time of impact of a moving circle against one shape. Flight and casts both use this, so an aim line
/// drawn by casting and reflecting lands where the real flight bounces.
/// </summary>
internal static class ShapeSweep
{
    /// <summary>Closer than this to a surface counts as touching rather than overlapping.</summary>
    public const float Skin = 1e-5f;

    /// <summary>Hits this close together in distance are treated as simultaneous.</summary>
    public const float TieTolerance = 1e-5f;

    // A face hit may land this far past the end of its edge, so a seam between two flush shapes is met on a face.
    private const float FaceTolerance = 1e-5f;

    // A vertex normal this close to a neighbouring face normal is taken as that face: grazing a seam must not deflect.
    private const float SnapCosine = 1f - 1e-4f;

    /// <summary>
    /// Vertices and normals are shared buffers; one start and count slices both, so an entry's
    /// normals stay aligned with its vertices.
    /// </summary>
    public static SweepOutcome Sweep(in StaticEntry entry, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> normals, Vector2 origin, Vector2 direction, float radius, out SweepHit hit) =>
        entry.IsCircle
            ? SweepCircle(entry.Center, entry.Radius, origin, direction, radius, out hit)
            : SweepPolygon(vertices.Slice(entry.VertexStart, entry.VertexCount), normals.Slice(entry.VertexStart, entry.VertexCount), origin, direction, radius, out hit);

    public static ClosestFeature Closest(in StaticEntry entry, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> normals, Vector2 point) =>
        entry.IsCircle
            ? ClosestOnCircle(entry.Center, entry.Radius, point)
            : ClosestOnPolygon(vertices.Slice(entry.VertexStart, entry.VertexCount), normals.Slice(entry.VertexStart, entry.VertexCount), point);

    /// <summary>
    /// Keeps the length only if the normal is unit length: (1, -1) against (0, 1) has dot product
    /// -1 and becomes (1, 1).
    /// </summary>
    public static Vector2 Reflect(Vector2 direction, Vector2 normal) => direction - (2f * Vector2.Dot(direction, normal) * normal);

    public static SweepOutcome SweepCircle(Vector2 center, float shapeRadius, Vector2 origin, Vector2 direction, float radius, out SweepHit hit)
    {
        var closest = ClosestOnCircle(center, shapeRadius, origin);
        if (TryStartTouching(closest, direction, radius, out hit, out var outcome))
        {
            return outcome;
        }

        // Growing the target by the moving radius reduces the circle to a point: radii 1 and 0.5
        // with centres 5 apart, head on, meet after 3.5.
        var reach = shapeRadius + radius;
        if (!TryEnterCircle(origin, center, direction, reach, out var distance))
        {
            return SweepOutcome.Miss;
        }

        var normal = Vector2.Normalize(origin + (direction * distance) - center);
        hit = new SweepHit(distance, normal, center + (normal * shapeRadius));
        return SweepOutcome.Hit;
    }

    public static SweepOutcome SweepPolygon(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> normals, Vector2 origin, Vector2 direction, float radius, out SweepHit hit)
    {
        var closest = ClosestOnPolygon(vertices, normals, origin);
        if (TryStartTouching(closest, direction, radius, out hit, out var outcome))
        {
            return outcome;
        }

        var best = float.PositiveInfinity;
        var bestNormal = Vector2.Zero;
        var bestPoint = Vector2.Zero;
        // Faces go before vertices because a vertex must beat the best face by more than
        // TieTolerance; in the other order a corner could take a tie and deflect the circle.
        NearestFace(vertices, normals, origin, direction, radius, ref best, ref bestNormal, ref bestPoint);
        NearestVertex(vertices, normals, origin, direction, radius, ref best, ref bestNormal, ref bestPoint);
        if (float.IsPositiveInfinity(best))
        {
            return SweepOutcome.Miss;
        }

        hit = new SweepHit(best, bestNormal, bestPoint);
        return SweepOutcome.Hit;
    }

    public static ClosestFeature ClosestOnCircle(Vector2 center, float radius, Vector2 point)
    {
        var offset = point - center;
        var length = offset.Length();
        // A point exactly at the centre has no direction to normalise, so it gets UnitY and a
        // distance of -radius.
        var normal = length > 0 ? offset / length : Vector2.UnitY;
        return new ClosestFeature(center + (normal * radius), normal, length - radius);
    }

    public static ClosestFeature ClosestOnPolygon(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> normals, Vector2 point)
    {
        var face = 0;
        var deepest = float.NegativeInfinity;
        for (var i = 0; i < vertices.Length; i++)
        {
            // The largest separation decides: if it is not positive the point is inside and that
            // face is the nearest. In a 2 by 1 box, (0.9, 0) is -0.1 from the right face, giving
            // (1, 0) at distance -0.1.
            var separation = Vector2.Dot(point - vertices[i], normals[i]);
            if (separation > deepest)
            {
                deepest = separation;
                face = i;
            }
        }

        return deepest <= 0
            ? new ClosestFeature(point - (normals[face] * deepest), normals[face], deepest)
            : ClosestOutside(vertices, normals, point);
    }

    // Starting within the skin of a surface: overlapping, an immediate hit when moving in, or nothing when moving away
    // (a circle leaving a convex shape can never meet it again on a straight path).
    private static bool TryStartTouching(ClosestFeature closest, Vector2 direction, float radius, out SweepHit hit, out SweepOutcome outcome)
    {
        // Filled in for every outcome, so a miss can also leave distance 0 here; callers must read
        // the outcome before the hit. Returning true means the outcome is final, false that the
        // entry distance must still be solved.
        hit = new SweepHit(0, closest.Normal, closest.Point);
        if (closest.Distance < radius - Skin)
        {
            outcome = SweepOutcome.Overlap;
            return true;
        }

        outcome = SweepOutcome.Miss;
        // Applies at any starting distance: moving along or away from the closest normal cannot
        // close the gap.
        if (Vector2.Dot(direction, closest.Normal) >= 0)
        {
            return true;
        }

        // With radius 0.5, a surface 0.499995 away is an immediate hit, while 0.4999 was already
        // reported as an overlap.
        if (closest.Distance <= radius)
        {
            outcome = SweepOutcome.Hit;
            return true;
        }

        return false;
    }

    // Worked in double: far from the target the float difference of squares would lose the digits that place the hit.
    private static bool TryEnterCircle(Vector2 origin, Vector2 center, Vector2 direction, float reach, out float distance)
    {
        distance = 0;
        var x = (double)origin.X - center.X;
        var y = (double)origin.Y - center.Y;
        var along = (x * direction.X) + (y * direction.Y);
        var excess = (x * x) + (y * y) - ((double)reach * reach);
        // Moving away from the centre, or already within reach, leaves no entry ahead. Past this
        // check both roots are positive.
        if (along >= 0 || excess <= 0)
        {
            return false;
        }

        // A float direction is unit length only to within rounding, and near grazing that rounding matters: keep its length.
        var squared = ((double)direction.X * direction.X) + ((double)direction.Y * direction.Y);
        // Quadratic with the factor 2 divided out. Origin (-5, 0), centre (0, 0), direction (1, 0)
        // and reach 1.5 give along -5, excess 22.75 and discriminant 2.25, so the distance is
        // 22.75 / (5 + 1.5) = 3.5. A negative value means the line passes out of reach.
        var discriminant = (along * along) - (squared * excess);
        if (discriminant < 0)
        {
            return false;
        }

        // The smaller root, written so that it keeps its precision when the circle starts close.
        distance = (float)(excess / (-along + Math.Sqrt(discriminant)));
        return true;
    }

    private static void NearestFace(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> normals, Vector2 origin, Vector2 direction, float radius, ref float best, ref Vector2 bestNormal, ref Vector2 bestPoint)
    {
        for (var i = 0; i < vertices.Length; i++)
        {
            var normal = normals[i];
            var approach = Vector2.Dot(direction, normal);
            var separation = Vector2.Dot(origin - vertices[i], normal);
            // A face is entered only from in front and while approaching; this also keeps the
            // division below away from zero.
            if (approach >= 0 || separation < radius)
            {
                continue;
            }

            // Each unit travelled closes -approach of the gap: separation 3, radius 0.5 and
            // approach -0.5 give 5.
            var distance = (separation - radius) / -approach;
            if (distance >= best)
            {
                continue;
            }

            // The centre at impact, pulled back by the radius onto the face's line. If that lands
            // beyond the edge, the face is not what the circle meets, and a corner may be.
            var point = origin + (direction * distance) - (normal * radius);
            if (WithinEdge(vertices[i], vertices[(i + 1) % vertices.Length], point))
            {
                best = distance;
                bestNormal = normal;
                bestPoint = point;
            }
        }
    }

    private static void NearestVertex(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> normals, Vector2 origin, Vector2 direction, float radius, ref float best, ref Vector2 bestNormal, ref Vector2 bestPoint)
    {
        for (var i = 0; i < vertices.Length; i++)
        {
            var vertex = vertices[i];
            if (!TryEnterCircle(origin, vertex, direction, radius, out var distance) || distance >= best - TieTolerance)
            {
                continue;
            }

            var normal = Vector2.Normalize(origin + (direction * distance) - vertex);
            // Vertex i joins edge i - 1 and edge i; adding the length first keeps the index from
            // going negative at i = 0.
            normal = SnapToFace(normal, normals[(i + vertices.Length - 1) % vertices.Length], normals[i]);
            // Checked after snapping, which may have turned the normal: one that does not oppose
            // the motion would make Reflect send the circle into the shape.
            if (Vector2.Dot(direction, normal) < 0)
            {
                best = distance;
                bestNormal = normal;
                bestPoint = vertex;
            }
        }
    }

    private static bool WithinEdge(Vector2 start, Vector2 end, Vector2 point)
    {
        var edge = end - start;
        var length = edge.Length();
        // Dividing by the length once gives a distance along the edge, so FaceTolerance is in
        // world units whatever the edge's size.
        var along = Vector2.Dot(point - start, edge) / length;
        return along >= -FaceTolerance && along <= length + FaceTolerance;
    }

    private static ClosestFeature ClosestOutside(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> normals, Vector2 point)
    {
        var bestSquared = float.PositiveInfinity;
        var bestPoint = Vector2.Zero;
        var bestEdge = 0;
        var bestAlong = 0f;
        for (var i = 0; i < vertices.Length; i++)
        {
            // The closest point lies on an edge the point is in front of. ClosestOnPolygon calls
            // this only with a positive separation, so at least one edge gets through.
            if (Vector2.Dot(point - vertices[i], normals[i]) <= 0)
            {
                continue;
            }

            var start = vertices[i];
            var edge = vertices[(i + 1) % vertices.Length] - start;
            // The clamp returns exactly 0 or 1 at the edge's ends, which OutsideNormal relies on
            // to tell corners from the inside of an edge.
            var along = Math.Clamp(Vector2.Dot(point - start, edge) / edge.LengthSquared(), 0f, 1f);
            var candidate = start + (edge * along);
            var squared = Vector2.DistanceSquared(point, candidate);
            if (squared < bestSquared)
            {
                bestSquared = squared;
                bestPoint = candidate;
                bestEdge = i;
                bestAlong = along;
            }
        }

        var distance = MathF.Sqrt(bestSquared);
        return new ClosestFeature(bestPoint, OutsideNormal(vertices, normals, point, bestPoint, bestEdge, bestAlong, distance), distance);
    }

    private static Vector2 OutsideNormal(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> normals, Vector2 point, Vector2 closest, int edge, float along, float distance)
    {
        // Within an edge the face normal applies; at zero distance there is no offset to
        // normalise, so it is used there too.
        if (along > 0 && along < 1 || distance <= 0)
        {
            return normals[edge];
        }

        // The start of edge i is vertex i and its end is the next vertex, wrapping to 0 after the
        // last.
        var vertex = along <= 0 ? edge : (edge + 1) % vertices.Length;
        var normal = (point - closest) / distance;
        return SnapToFace(normal, normals[(vertex + vertices.Length - 1) % vertices.Length], normals[vertex]);
    }

    private static Vector2 SnapToFace(Vector2 normal, Vector2 before, Vector2 after)
    {
        // Both inputs are unit length, so the dot product is a cosine; 0.9999 allows about 0.8
        // degrees. The preceding face wins if both qualify.
        if (Vector2.Dot(normal, before) >= SnapCosine)
        {
            return before;
        }

        return Vector2.Dot(normal, after) >= SnapCosine ? after : normal;
    }
}
