using System.Numerics;

namespace Pellix.Engine.Physics;

/// <summary>Turns the solids met at one instant into a new direction and the contacts that report it.</summary>
internal sealed class Bouncer(StaticSet statics, List<PhysicsContact> contacts)
{
    /// <summary>
    /// Reflects off every surface met at this instant that the circle still moves into, so flush faces give one clean
    /// reflection and an inside corner sends it back; the direction is renormalised so the speed never drifts.
    /// </summary>
    public static Vector2 Reflect(Vector2 direction, List<SegmentHit> hits)
    {
        foreach (var hit in hits)
        {
            if (Vector2.Dot(direction, hit.Hit.Normal) < 0)
            {
                direction = ShapeSweep.Reflect(direction, hit.Hit.Normal);
            }
        }

        return Vector2.Normalize(direction);
    }

    public static float Nearest(List<SegmentHit> hits)
    {
        var nearest = float.PositiveInfinity;
        foreach (var hit in hits)
        {
            nearest = Math.Min(nearest, hit.Hit.Distance);
        }

        return nearest;
    }

    /// <summary>Moves the body to the hit, bounces it and reports one contact per solid touched.</summary>
    public void Bounce(PhysicsBody body, List<SegmentHit> hits, float time, int version)
    {
        var distance = Nearest(hits);
        var center = body.SegmentOrigin + (body.Direction * distance);
        var direction = Reflect(body.Direction, hits);
        body.StartSegment(center, direction, version);
        var velocity = body.Velocity;
        foreach (var hit in hits)
        {
            var other = statics.Entries[hit.Entry].Body;
            contacts.Add(new PhysicsContact(body, other, ContactKind.Collision, hit.Hit.Point, hit.Hit.Normal, velocity, center, time));
        }
    }
}
