using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Physics;
using Pellix.Gameplay.Input;
using Pellix.Gameplay.Physics;

namespace Pellix.Tools.Autoplay;

/// <summary>
/// Follows a ball's path through the live playground with the same circle casts the flight uses, bouncing
/// off boxes, bombs and walls, and values it by the boxes it strikes: low boxes most, later bounces less.
/// </summary>
public sealed class AimPath(PhysicsWorld world, float ballDiameter, float fieldHeight)
{
    public const float LowestAngle = 4f;
    public const float HighestAngle = 176f;

    private const int Bounces = 10;
    private const float Fade = 0.88f;
    private const int SolidMask = (1 << PlaygroundPhysics.BoxLayer) | (1 << PlaygroundPhysics.BorderLayer);

    private readonly List<CastHit> _hits = [];

    public float Value(Vector2 start, float degrees)
    {
        var point = start;
        var heading = Angles.Direction(degrees);
        var weight = 1f;
        var value = 0f;
        for (var bounce = 0; bounce < Bounces && NextSolid(point, heading, ref value, weight) is { } hit; bounce++)
        {
            value += weight * Worth(hit.Body);
            point = hit.Centroid;
            heading = Vector2.Reflect(heading, hit.Normal);
            weight *= Fade;
        }

        return value;
    }

    private CastHit? NextSolid(Vector2 point, Vector2 heading, ref float value, float weight)
    {
        world.CircleCast(point, ballDiameter * 0.5f, heading, float.PositiveInfinity, SolidMask, _hits);
        foreach (var hit in _hits)
        {
            if (Vector2.DistanceSquared(hit.Centroid, point) < 1e-6f)
            {
                continue;
            }

            if (!hit.Body.IsTrigger)
            {
                return hit;
            }

            // A ball passing a special block gains from it: more balls, copies, a shell or a beam.
            value += weight * 0.5f;
        }

        return null;
    }

    private float Worth(PhysicsBody body)
    {
        if (EngineRayCastService.EntityOf(body) is not BlockEntity { isDestroyed: false } block || !block.hasPosition)
        {
            return 0f;
        }

        var height = Math.Clamp(block.position.position.Y / fieldHeight, 0f, 1f);
        var urgency = 1f + (3f * (1f - height) * (1f - height));
        var shielded = block.hasDeactivation && block.deactivation.isDeactivated;
        return block.isBox ? (shielded ? 0.1f : urgency) : block.isBomb ? 2f : 0.5f;
    }
}
