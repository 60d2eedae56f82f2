using System.Numerics;

namespace Pellix.Engine.Physics;

/// <summary>Where a swept circle first touches a shape: distance along the sweep, outward normal, touching point.</summary>
internal readonly record struct SweepHit(float Distance, Vector2 Normal, Vector2 Point);
