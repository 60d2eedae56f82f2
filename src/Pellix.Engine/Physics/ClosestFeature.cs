using System.Numerics;

namespace Pellix.Engine.Physics;

/// <summary>The nearest point of a shape's outline, the outward normal there and the signed distance (negative inside).</summary>
internal readonly record struct ClosestFeature(Vector2 Point, Vector2 Normal, float Distance);
