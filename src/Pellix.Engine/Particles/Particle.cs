using System.Numerics;
using Pellix.Engine.Drawing;

namespace Pellix.Engine.Particles;

/// <summary>
/// One live particle. Position and velocity are in the effect's simulation space: the node's local space,
/// or world units for a world-space effect. Plain fields, so scripts can steer particles in place.
/// </summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity;

    public float StartSize;
    public Color StartColor;
    public float Age;
    public float Lifetime;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
