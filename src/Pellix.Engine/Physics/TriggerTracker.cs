using System.Numerics;

namespace Pellix.Engine.Physics;

/// <summary>Remembers which triggers each dynamic body is inside, so an entry is reported once, not every step.</summary>
internal sealed class TriggerTracker(StaticSet statics, LayerMatrix layers, List<PhysicsContact> contacts)
{
    /// <summary>Forgets the triggers the body has left (or that were moved, disabled or removed) since it was last looked at.</summary>
    public void Forget(PhysicsBody body, PhysicsWorld world)
    {
        var inside = body.InsideTriggers;
        for (var i = inside.Count - 1; i >= 0; i--)
        {
            if (!StillInside(body, inside[i], world))
            {
                inside.RemoveAt(i);
            }
        }
    }

    /// <summary>Reports the triggers a sweep met that the body was not already inside.</summary>
    public void Enter(PhysicsBody body, List<SegmentHit> hits, float travelAtStep, float timeAtStep)
    {
        foreach (var hit in hits)
        {
            var time = timeAtStep + ((hit.Hit.Distance - travelAtStep) / body.Speed);
            Enter(body, statics.Entries[hit.Entry].Body, hit.Hit, time);
        }
    }

    /// <summary>For a body standing still: reports the triggers it overlaps and was not inside.</summary>
    public void EnterResting(PhysicsBody body)
    {
        var radius = body.Radius;
        var box = Aabb.Around(body.Position, radius);
        if (!statics.Grid.TryGetCells(box, out var x0, out var y0, out var x1, out var y1))
        {
            return;
        }

        var stamp = statics.NextStamp();
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                foreach (var index in statics.Grid.Cell(x, y))
                {
                    EnterIfOverlapping(body, index, stamp);
                }
            }
        }
    }

    private void EnterIfOverlapping(PhysicsBody body, int index, int stamp)
    {
        ref var entry = ref statics.Entries[index];
        if (entry.Stamp == stamp || !entry.IsTrigger || !layers.Collide(body.Layer, entry.Layer))
        {
            entry.Stamp = stamp;
            return;
        }

        entry.Stamp = stamp;
        var closest = ShapeSweep.Closest(entry, statics.Vertices, statics.Normals, body.Position);
        if (closest.Distance < body.Radius)
        {
            Enter(body, entry.Body, new SweepHit(0, closest.Normal, closest.Point), 0);
        }
    }

    private void Enter(PhysicsBody body, PhysicsBody trigger, SweepHit hit, float time)
    {
        if (body.InsideTriggers.Contains(trigger))
        {
            return;
        }

        body.InsideTriggers.Add(trigger);
        var center = body.SegmentOrigin + (body.Direction * hit.Distance);
        contacts.Add(new PhysicsContact(body, trigger, ContactKind.TriggerEntry, hit.Point, hit.Normal, body.Velocity, center, time));
    }

    private bool StillInside(PhysicsBody body, PhysicsBody trigger, PhysicsWorld world)
    {
        if (trigger.World != world || trigger.CompiledIndex < 0 || !trigger.IsTrigger || !layers.Collide(body.Layer, trigger.Layer))
        {
            return false;
        }

        ref readonly var entry = ref statics.Entries[trigger.CompiledIndex];
        return ShapeSweep.Closest(entry, statics.Vertices, statics.Normals, body.Position).Distance <= body.Radius + ShapeSweep.Skin;
    }
}
