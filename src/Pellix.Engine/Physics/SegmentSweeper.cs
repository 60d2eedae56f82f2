using System.Numerics;

namespace Pellix.Engine.Physics;

/// <summary>
/// Sweeps a circle along part of a straight segment through the static grid. Distances are measured from the
/// segment's origin, so every part of one segment is computed exactly as a single cast from that origin would be.
/// </summary>
internal sealed class SegmentSweeper(StaticSet statics, float chunkLength)
{
    // The grid is searched in chunks so a long frame does not visit every cell its whole path's box covers.
    private const float Margin = 1e-3f;

    private readonly List<SegmentHit> _solids = new(8);
    private readonly List<SegmentHit> _triggers = new(8);

    /// <summary>The solids met first, all at the same distance (a seam or a corner gives several).</summary>
    public List<SegmentHit> Solids => _solids;

    /// <summary>The triggers met from <c>from</c> up to, not including, the first solid or the end.</summary>
    public List<SegmentHit> Triggers => _triggers;

    /// <summary>Solids the circle overlaps at the origin are ignored, so a circle that starts inside one leaves it freely.</summary>
    public bool Sweep(Vector2 origin, Vector2 direction, float radius, float from, float to, uint layers)
    {
        _solids.Clear();
        _triggers.Clear();
        var nearest = float.PositiveInfinity;
        for (var start = from; start < to;)
        {
            var end = Math.Min(to, start + chunkLength);
            nearest = SweepChunk(origin, direction, radius, start, end, layers, nearest);
            if (nearest <= end)
            {
                break;
            }

            start = end;
        }

        var hit = nearest <= to;
        KeepNearestSolids(hit ? nearest : float.NegativeInfinity);
        KeepTriggersBefore(Math.Min(nearest, to));
        return hit;
    }

    private float SweepChunk(Vector2 origin, Vector2 direction, float radius, float start, float end, uint layers, float nearest)
    {
        var box = Aabb.OfSegment(origin + (direction * start), origin + (direction * end), radius + Margin);
        if (!statics.Grid.TryGetCells(box, out var x0, out var y0, out var x1, out var y1))
        {
            return nearest;
        }

        var stamp = statics.NextStamp();
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                foreach (var index in statics.Grid.Cell(x, y))
                {
                    nearest = Visit(index, stamp, box, origin, direction, radius, start, end, layers, nearest);
                }
            }
        }

        return nearest;
    }

    private float Visit(int index, int stamp, Aabb box, Vector2 origin, Vector2 direction, float radius, float start, float end, uint layers, float nearest)
    {
        ref var entry = ref statics.Entries[index];
        if (entry.Stamp == stamp || (layers & (1u << entry.Layer)) == 0 || !entry.Bounds.Overlaps(box))
        {
            entry.Stamp = stamp;
            return nearest;
        }

        entry.Stamp = stamp;
        var outcome = ShapeSweep.Sweep(entry, statics.Vertices, statics.Normals, origin, direction, radius, out var hit);
        if (outcome == SweepOutcome.Miss)
        {
            return nearest;
        }

        if (entry.IsTrigger)
        {
            if (hit.Distance >= start && hit.Distance < end)
            {
                _triggers.Add(new SegmentHit(index, hit));
            }

            return nearest;
        }

        // Overlapped at the origin, or already behind the part being swept: the circle is passing out of it.
        if (outcome == SweepOutcome.Overlap || hit.Distance < start || hit.Distance > end + ShapeSweep.TieTolerance)
        {
            return nearest;
        }

        _solids.Add(new SegmentHit(index, hit));
        return Math.Min(nearest, hit.Distance);
    }

    private void KeepNearestSolids(float nearest)
    {
        var kept = 0;
        for (var i = 0; i < _solids.Count; i++)
        {
            if (_solids[i].Hit.Distance <= nearest + ShapeSweep.TieTolerance)
            {
                _solids[kept++] = _solids[i];
            }
        }

        _solids.RemoveRange(kept, _solids.Count - kept);
    }

    private void KeepTriggersBefore(float limit)
    {
        var kept = 0;
        for (var i = 0; i < _triggers.Count; i++)
        {
            if (_triggers[i].Hit.Distance < limit)
            {
                _triggers[kept++] = _triggers[i];
            }
        }

        _triggers.RemoveRange(kept, _triggers.Count - kept);
    }
}
