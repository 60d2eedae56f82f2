/*
 * Holds a circle's radius, checked once in the constructor and read-only afterwards.
 */
namespace Pellix.Engine.Physics;

/// <summary>A circle centred on its body's position.</summary>
public sealed class CircleShape : PhysicsShape
{
    public CircleShape(float radius)
    {
        // Negated so that NaN, which fails the comparison, is rejected too.
        if (!(radius > 0) || float.IsInfinity(radius))
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A circle needs a positive, finite radius.");
        }

        Radius = radius;
    }

    public float Radius { get; }
}
