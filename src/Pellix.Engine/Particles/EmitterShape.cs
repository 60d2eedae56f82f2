using System.Numerics;
using Pellix.Engine.Timing;

namespace Pellix.Engine.Particles;

/// <summary>
/// Where particles are born and which way they set off, in the node's local space. Angles are degrees,
/// counter-clockwise from +x, so 90 is up; <see cref="Angle"/> is the full spread around
/// <see cref="Direction"/>.
/// </summary>
public readonly record struct EmitterShape(
    EmitterShapeKind Kind,
    float Radius = 0f,
    float Length = 0f,
    float Angle = 0f,
    float Direction = 90f)
{
    public static EmitterShape Point => new(EmitterShapeKind.Point);

    public static EmitterShape Circle(float radius) => new(EmitterShapeKind.Circle, Radius: radius);

    public static EmitterShape Edge(float length, float direction = 90f, float spread = 0f) =>
        new(EmitterShapeKind.Edge, Length: length, Angle: spread, Direction: direction);

    public static EmitterShape Cone(float angle, float direction = 90f, float radius = 0f) =>
        new(EmitterShapeKind.Cone, Radius: radius, Angle: angle, Direction: direction);

    /// <summary>A birth position and a unit direction.</summary>
    public (Vector2 Position, Vector2 Direction) Sample(IRandomSource random)
    {
        switch (Kind)
        {
            case EmitterShapeKind.Circle:
                var outward = UnitAt(random.NextFloat() * 360f);
                return (outward * (Radius * MathF.Sqrt(random.NextFloat())), outward);
            case EmitterShapeKind.Edge:
                var along = (random.NextFloat() - 0.5f) * Length;
                return (new Vector2(along, 0f), SpreadDirection(random));
            case EmitterShapeKind.Cone:
                var offset = Radius > 0f ? UnitAt(random.NextFloat() * 360f) * (Radius * MathF.Sqrt(random.NextFloat())) : Vector2.Zero;
                return (offset, SpreadDirection(random));
            default:
                return (Vector2.Zero, UnitAt(random.NextFloat() * 360f));
        }
    }

    private Vector2 SpreadDirection(IRandomSource random) =>
        UnitAt(Angle > 0f ? Direction + ((random.NextFloat() - 0.5f) * Angle) : Direction);

    private static Vector2 UnitAt(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
