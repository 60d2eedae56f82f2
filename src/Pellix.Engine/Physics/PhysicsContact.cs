using System.Numerics;

namespace Pellix.Engine.Physics;

/// <summary>A contact found during a step, seen from the dynamic body that made it.</summary>
/// <param name="Body">The dynamic body.</param>
/// <param name="Other">What it touched: a solid, a trigger, or another dynamic body.</param>
/// <param name="Kind">A bounce or a trigger entry.</param>
/// <param name="Point">The touching point on the surface.</param>
/// <param name="Normal">The surface normal there, pointing towards <paramref name="Body"/>.</param>
/// <param name="Velocity">The body's velocity after the bounce (for a trigger, the velocity it entered with).</param>
/// <param name="Center">The centre of the body at the moment of contact.</param>
/// <param name="Time">Seconds into the step when the contact happened.</param>
public readonly record struct PhysicsContact(
    PhysicsBody Body,
    PhysicsBody Other,
    ContactKind Kind,
    Vector2 Point,
    Vector2 Normal,
    Vector2 Velocity,
    Vector2 Center,
    float Time);
