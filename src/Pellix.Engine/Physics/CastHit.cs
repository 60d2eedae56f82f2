using System.Numerics;

namespace Pellix.Engine.Physics;

/// <summary>One body met by a circle cast.</summary>
/// <param name="Body">The body that was met.</param>
/// <param name="Centroid">The centre of the cast circle when it touches the body.</param>
/// <param name="Normal">The body's surface normal there, pointing towards the circle.</param>
/// <param name="Point">The point where the circle touches the body.</param>
/// <param name="Distance">How far the circle travelled to get there; 0 when it starts overlapping.</param>
public readonly record struct CastHit(PhysicsBody Body, Vector2 Centroid, Vector2 Normal, Vector2 Point, float Distance);
