/*
 * Answers aiming and beam queries with circle casts whose radius is half the given ray width.
 * RayCast chains casts through TryBounce, reflecting the heading at each solid hit, while the
 * other two methods make one straight cast per beam. All of them share the _hits buffer, and
 * EntityOf links a physics body back to its game entity.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Engine.Physics;
using Pellix.Gameplay.Physics;

namespace Pellix.Gameplay.Input;

/// <summary>Casts over the engine's physics world; the aiming path and the flight come from the same sweeps.</summary>
public sealed class EngineRayCastService(PhysicsWorld world) : IRayCastService
{
    public const int BoxLayerMask = 1 << PlaygroundPhysics.BoxLayer;
    public const int BorderLayerMask = 1 << PlaygroundPhysics.BorderLayer;

    /// <summary>
    /// Reused by every cast to save allocations, so its hits must be read before the next cast
    /// refills it; overlapping queries on one instance would mix their results.
    /// </summary>
    private readonly List<CastHit> _hits = [];

    public List<Vector2> RayCast(RayCastType type, Vector2 start, Vector2 direction, int maxReflectionsNumber, float rayWidth)
    {
        var points = new List<Vector2>();
        // Only the Advanced type bounces off boxes as well; any other type sees borders alone.
        var mask = type == RayCastType.Advanced ? BorderLayerMask | BoxLayerMask : BorderLayerMask;
        var radius = rayWidth * 0.5f;
        var point = start;
        var heading = direction;
        for (var i = 1; i <= maxReflectionsNumber; i++)
        {
            if (!TryBounce(point, heading, radius, mask, out var hit))
            {
                break;
            }

            // The centroid is the circle's centre at contact, so the next sweep starts one radius
            // away from the surface, where a ball's centre would turn.
            point = hit.Centroid;
            // A heading of (0.6, 0.8) meeting a wall with normal (-1, 0) becomes (-0.6, 0.8).
            heading = Vector2.Reflect(heading, hit.Normal);
            points.Add(point);
        }

        // The start is added only once something was hit, which keeps the list empty otherwise.
        // Two bounces give four points: start, both bounces and the end of the last heading.
        if (points.Count > 0)
        {
            points.Insert(0, start);
            points.Add(point + Vector2.Normalize(heading));
        }

        return points;
    }

    public List<T> RayCastEntities<T>(Vector2 start, Vector2 direction, float rayWidth, float distance)
        where T : class, IEntity
    {
        var entities = new List<T>();
        world.CircleCast(start, rayWidth * 0.5f, direction, distance, PlaygroundPhysics.DefaultCastMask, _hits);
        foreach (var hit in _hits)
        {
            // Bodies with no entity, or one of another type, are skipped without stopping the
            // beam.
            if (EntityOf(hit.Body) is T entity)
            {
                entities.Add(entity);
            }
        }

        return entities;
    }

    public List<Vector2> RayCastEndPoints(float[] directions, Vector2 start, float rayWidth, float distance)
    {
        var points = new List<Vector2>(directions.Length);
        foreach (var angle in directions)
        {
            world.CircleCast(start, rayWidth * 0.5f, Angles.Direction(angle), distance, PlaygroundPhysics.DefaultCastMask, _hits);
            // Each angle must yield exactly one point to match the directions array, so a cast
            // that meets nothing throws instead of being left out.
            if (_hits.Count == 0)
            {
                throw new InvalidOperationException("Sequence contains no elements");
            }

            points.Add(Farthest(_hits).Centroid);
        }

        return points;
    }

    /// <summary>The entity of the view on the body's object, if it has one.</summary>
    public static IEntity? EntityOf(PhysicsBody body) =>
        body.Owner is Collider collider && collider.Node.GetComponent<IView>() is { } view ? view.Entity : null;

    /// <summary>
    /// The first solid hit ahead: a ball flies through triggers, so the path does too, and the surface the
    /// path has just bounced off is not met again.
    /// </summary>
    private bool TryBounce(Vector2 point, Vector2 heading, float radius, int mask, out CastHit hit)
    {
        hit = default;
        world.CircleCast(point, radius, heading, float.PositiveInfinity, mask, _hits);
        var first = true;
        foreach (var candidate in _hits)
        {
            if (candidate.Body.IsTrigger)
            {
                continue;
            }

            var isStart = Vector2.DistanceSquared(candidate.Centroid, point) < Ecs.Colors.GameColor.EqualityThreshold;
            // Only one solid hit at the starting point is skipped, as the surface just left. A
            // second one there, as in a corner, counts as a real bounce. Triggers are passed over
            // earlier and do not use up this skip.
            if (first && isStart)
            {
                first = false;
                continue;
            }

            hit = candidate;
            return true;
        }

        return false;
    }

    /// <summary>
    /// Needs a non-empty list, which RayCastEndPoints checks first. Among hits at equal distance
    /// the last one wins.
    /// </summary>
    private static CastHit Farthest(List<CastHit> hits)
    {
        var farthest = hits[0];
        foreach (var hit in hits)
        {
            if (hit.Distance >= farthest.Distance)
            {
                farthest = hit;
            }
        }

        return farthest;
    }
}
