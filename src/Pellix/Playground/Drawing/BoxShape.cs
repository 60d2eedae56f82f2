using System.Numerics;
using Pellix.Engine.Physics;
using SkiaSharp;

namespace Pellix.Playground.Drawing;

/// <summary>The outlines a box can have, in a unit cell centred on the origin (y up).</summary>
public enum BoxOutline
{
    Square,

    /// <summary>The bottom-left half of the cell.</summary>
    Triangle,

    /// <summary>The top-left half of the cell.</summary>
    Triangle2,
    Rhomb,
    Round,
}

/// <summary>Each outline as a drawn path, a physics shape and the point its number sits on.</summary>
public static class BoxShape
{
    private const float CornerRadius = 0.16f;

    public static Vector2[] Corners(BoxOutline outline) => outline switch
    {
        BoxOutline.Triangle => [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(-0.5f, 0.5f)],
        BoxOutline.Triangle2 => [new(-0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)],
        BoxOutline.Rhomb => [new(0f, -0.5f), new(0.5f, 0f), new(0f, 0.5f), new(-0.5f, 0f)],
        _ => [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)],
    };

    /// <summary>Where the number reads best: the centre, or a triangle's centroid.</summary>
    public static Vector2 NumberAnchor(BoxOutline outline) => outline switch
    {
        BoxOutline.Triangle => new(-0.17f, -0.17f),
        BoxOutline.Triangle2 => new(-0.17f, 0.17f),
        _ => Vector2.Zero,
    };

    public static float NumberScale(BoxOutline outline) => outline is BoxOutline.Triangle or BoxOutline.Triangle2 or BoxOutline.Rhomb ? 0.7f : 1f;

    /// <summary>The collider for a box drawn at <paramref name="size"/> world units.</summary>
    public static PhysicsShape Physics(BoxOutline outline, Vector2 size)
    {
        if (outline == BoxOutline.Round)
        {
            return new CircleShape(MathF.Max(size.X, size.Y) / 2f);
        }

        var corners = Corners(outline);
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] *= size;
        }

        return new PolygonShape(corners);
    }

    /// <summary>A rounded path of the outline, inset by <paramref name="inset"/> cell units.</summary>
    public static SKPath Path(BoxOutline outline, float inset = 0f)
    {
        var builder = new SKPathBuilder();
        if (outline == BoxOutline.Round)
        {
            builder.AddCircle(0, 0, 0.5f - inset);
            return builder.Detach();
        }

        if (outline == BoxOutline.Square)
        {
            var half = 0.5f - inset;
            var radius = Math.Max(0.02f, CornerRadius - inset);
            builder.AddRoundRect(new SKRoundRect(new SKRect(-half, -half, half, half), radius, radius));
            return builder.Detach();
        }

        AddRoundedPolygon(builder, Shrink(Corners(outline), inset), CornerRadius * 0.7f);
        return builder.Detach();
    }

    private static Vector2[] Shrink(Vector2[] corners, float inset)
    {
        if (inset <= 0)
        {
            return corners;
        }

        var centre = corners.Aggregate(Vector2.Zero, (sum, c) => sum + c) / corners.Length;
        return [.. corners.Select(c => centre + ((c - centre) * (1f - (inset * 2.6f))))];
    }

    // Rounds every corner with an arc tangent to both edges, so triangles look as soft as the squares.
    private static void AddRoundedPolygon(SKPathBuilder builder, Vector2[] corners, float radius)
    {
        var n = corners.Length;
        for (var i = 0; i < n; i++)
        {
            var previous = corners[(i + n - 1) % n];
            var corner = corners[i];
            var next = corners[(i + 1) % n];
            var start = corner + (Vector2.Normalize(previous - corner) * radius);
            if (i == 0)
            {
                builder.MoveTo(start.X, start.Y);
            }
            else
            {
                builder.LineTo(start.X, start.Y);
            }

            builder.ArcTo(new SKPoint(corner.X, corner.Y), new SKPoint(next.X, next.Y), radius * 0.8f);
        }

        builder.Close();
    }
}
