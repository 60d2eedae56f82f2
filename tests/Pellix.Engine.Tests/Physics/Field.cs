/*
 * Builds a random but repeatable playing field for physics tests and measures, without using the
 * engine's own collision code, how deep a circle reaches into its solids. The constructor puts up
 * the walls; Scatter adds obstacles and AddFreeBall then looks for open space among them, so
 * obstacles have to come first. Solids and Balls mirror what was added to World, and the
 * penetration check sees only bodies that were added through AddSolid.
 */
using System.Numerics;
using Pellix.Engine.Physics;

namespace Pellix.Engine.Tests.Physics;

/// <summary>A walled 11 x 15 field with obstacles, and an independent check of how deep a circle sits inside them.</summary>
internal sealed class Field
{
    public const float Width = 11;
    public const float Height = 15;

    /// <summary>
    /// The property initialisers run before this body, so World and Solids already exist when the
    /// walls are added.
    /// </summary>
    public Field() => AddWalls();

    public PhysicsWorld World { get; } = new();

    public List<PhysicsBody> Solids { get; } = [];

    public List<PhysicsBody> Balls { get; } = [];

    public PhysicsBody AddSolid(PhysicsShape shape, Vector2 position, float rotation = 0, int layer = 0)
    {
        var body = new PhysicsBody(shape) { Position = position, Rotation = rotation, Layer = layer };
        World.Add(body);
        Solids.Add(body);
        return body;
    }

    public PhysicsBody AddBall(Vector2 position, Vector2 velocity, float radius = 0.25f, int layer = 8)
    {
        var body = new PhysicsBody(new CircleShape(radius), BodyKind.Dynamic) { Position = position, Velocity = velocity, Layer = layer };
        World.Add(body);
        Balls.Add(body);
        return body;
    }

    /// <summary>Squares, right triangles, rhombs and circles of about one unit, scattered at random.</summary>
    public void Scatter(Random random, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Centres lie in x 0.5 to 10.5 and y 2 to 14. The largest shape, a square of size 1
            // turned by 45 degrees, reaches 0.71 from its centre, so nothing comes below about y
            // 1.29 and the strip above the floor stays open.
            var position = new Vector2(0.5f + (random.NextSingle() * (Width - 1)), 2f + (random.NextSingle() * (Height - 3)));
            var size = 0.5f + (random.NextSingle() * 0.5f);
            var half = size / 2;
            _ = random.Next(4) switch
            {
                0 => AddSolid(PolygonShape.Box(size, size), position),
                1 => AddSolid(new PolygonShape([new(-half, -half), new(half, -half), new(-half, half)]), position, 90 * random.Next(4)),
                2 => AddSolid(PolygonShape.Box(size, size), position, 45),
                _ => AddSolid(new CircleShape(half), position),
            };
        }
    }

    /// <summary>Places a ball at speed 20 somewhere clear of every solid.</summary>
    public PhysicsBody AddFreeBall(Random random, float radius = 0.25f)
    {
        // Tries again until a place is clear, so it would not return on a field with no room left.
        // Other balls are not looked at, and two balls may start overlapped.
        while (true)
        {
            var position = new Vector2(radius + (random.NextSingle() * (Width - (2 * radius))), radius + (random.NextSingle() * (Height - (2 * radius))));
            if (DeepestPenetration(position, radius) < 0)
            {
                var angle = random.NextSingle() * MathF.Tau;
                return AddBall(position, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 20, radius);
            }
        }
    }

    /// <summary>How far a circle reaches into the deepest solid; negative when it is clear of all of them.</summary>
    public float DeepestPenetration(Vector2 center, float radius)
    {
        var deepest = float.NegativeInfinity;
        foreach (var solid in Solids)
        {
            // With radius 0.25, a centre 0.1 outside a face gives 0.15, and one 0.1 inside gives
            // 0.35.
            deepest = Math.Max(deepest, radius - SignedDistance(solid, center));
        }

        return deepest;
    }

    private static float SignedDistance(PhysicsBody body, Vector2 point)
    {
        if (body.Shape is CircleShape circle)
        {
            return Vector2.Distance(point, body.Position) - circle.Radius;
        }

        var corners = Corners(body);
        var inside = true;
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var edge = b - a;
            // The cross product is zero or more when the point lies on the left of the edge. With
            // counter-clockwise corners, a point that is left of every edge is inside.
            inside &= ((edge.X * (point.Y - a.Y)) - (edge.Y * (point.X - a.X))) >= 0;
            // Clamping keeps the nearest point on the edge itself, so past its ends the distance
            // is to the corner. For a unit square at the origin and the point (2, 0), t is 0.5 on
            // the right edge and the distance 1.5.
            var t = Math.Clamp(Vector2.Dot(point - a, edge) / edge.LengthSquared(), 0, 1);
            nearest = Math.Min(nearest, Vector2.Distance(point, a + (edge * t)));
        }

        return inside ? -nearest : nearest;
    }

    private static Vector2[] Corners(PhysicsBody body)
    {
        var radians = body.Rotation * MathF.PI / 180;
        var rotation = Matrix3x2.CreateRotation(radians);
        var local = ((PolygonShape)body.Shape).Vertices;
        var corners = new Vector2[local.Length];
        for (var i = 0; i < local.Length; i++)
        {
            // Turns about the shape's own origin first and moves afterwards; the other order would
            // swing the body around the world's origin. Neither changes the winding.
            corners[i] = Vector2.Transform(local[i], rotation) + body.Position;
        }

        return corners;
    }

    // Thin walls just outside the field, overlapping at the corners; there is a floor here so balls stay in play.
    private void AddWalls()
    {
        // The wall is 0.2 thick and centred 0.1 outside, which puts its inner face exactly at x 0.
        AddSolid(PolygonShape.Box(0.2f, Height + 0.4f), new Vector2(-0.1f, Height / 2));
        AddSolid(PolygonShape.Box(0.2f, Height + 0.4f), new Vector2(Width + 0.1f, Height / 2));
        AddSolid(PolygonShape.Box(Width + 0.4f, 0.2f), new Vector2(Width / 2, -0.1f));
        AddSolid(PolygonShape.Box(Width + 0.4f, 0.2f), new Vector2(Width / 2, Height + 0.1f));
    }
}
