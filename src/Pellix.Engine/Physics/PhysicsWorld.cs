using System.Numerics;
using System.Runtime.InteropServices;

namespace Pellix.Engine.Physics;

/// <summary>
/// Swept circles among static circles and convex polygons. A step of any length moves every dynamic body along its
/// exact path: bounces reflect at the time of impact and keep the body's speed, nothing tunnels, and the contacts
/// of the step are left in <see cref="Contacts"/> until the next step.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<PhysicsBody> _statics = [];
    private readonly List<PhysicsBody> _dynamics = [];
    private readonly List<PhysicsBody> _interacting = [];
    private readonly List<PhysicsContact> _contacts = new(256);
    private readonly int[] _layerCounts = new int[LayerMatrix.LayerCount];
    private readonly LayerMatrix _layers = new();
    private readonly StaticSet _compiled;
    private readonly TriggerTracker _triggers;
    private readonly BodyStepper _stepper;
    private readonly PairSolver _pairs;
    private bool _staticsDirty;
    private int _version;
    private int _nextId;

    /// <param name="cellSize">Side of the broad-phase grid's cells, in world units; about the size of a typical static body.</param>
    public PhysicsWorld(float cellSize = 1f)
    {
        if (!(cellSize > 0) || float.IsInfinity(cellSize))
        {
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "The grid needs a positive, finite cell size.");
        }

        _compiled = new StaticSet(cellSize);
        var sweeper = new SegmentSweeper(_compiled, cellSize * 2);
        var bouncer = new Bouncer(_compiled, _contacts);
        _triggers = new TriggerTracker(_compiled, _layers, _contacts);
        _stepper = new BodyStepper(sweeper, _triggers, bouncer, _layers);
        _pairs = new PairSolver(sweeper, _triggers, bouncer, _layers, _contacts);
    }

    /// <summary>The contacts of the last step, in time order.</summary>
    public ReadOnlySpan<PhysicsContact> Contacts => CollectionsMarshal.AsSpan(_contacts);

    public void Add(PhysicsBody body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (body.World is not null)
        {
            throw new InvalidOperationException("The body already belongs to a world.");
        }

        body.World = this;
        body.Id = _nextId++;
        ListOf(body.Kind).Add(body);
        _staticsDirty |= body.Kind == BodyKind.Static;
    }

    public bool Remove(PhysicsBody body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (body.World != this)
        {
            return false;
        }

        ListOf(body.Kind).Remove(body);
        _staticsDirty |= body.Kind == BodyKind.Static;
        body.World = null;
        body.CompiledIndex = -1;
        body.InsideTriggers.Clear();
        return true;
    }

    /// <summary>Whether bodies on layers <paramref name="a"/> and <paramref name="b"/> meet; a layer that does not meet itself lets its bodies pass through each other.</summary>
    public void SetLayersCollide(int a, int b, bool collide)
    {
        _layers.Set(a, b, collide);
        _version++;
    }

    public bool LayersCollide(int a, int b)
    {
        LayerMatrix.Validate(a);
        LayerMatrix.Validate(b);
        return _layers.Collide(a, b);
    }

    /// <summary>Advances every enabled dynamic body by <paramref name="seconds"/> of game time, however long.</summary>
    public void Step(float seconds)
    {
        if (!(seconds >= 0) || float.IsInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A step needs a finite, non-negative time.");
        }

        _contacts.Clear();
        EnsureCompiled();
        if (seconds == 0)
        {
            return;
        }

        CountLayers();
        _interacting.Clear();
        foreach (var body in _dynamics)
        {
            AdvanceAlone(body, seconds);
        }

        if (_interacting.Count > 0)
        {
            _pairs.Run(_interacting, seconds, _version);
        }

        BodyOrder.SortContacts(CollectionsMarshal.AsSpan(_contacts));
    }

    /// <summary>
    /// Sweeps a circle and fills <paramref name="results"/> with every body it meets within <paramref name="distance"/>
    /// (which may be infinite), triggers included, nearest first. A body the circle overlaps at the origin is met at
    /// distance 0 with the centroid at the origin; one it only touches while moving away is not met.
    /// </summary>
    /// <returns>The number of hits.</returns>
    public int CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask, List<CastHit> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var unit = CastDirection(radius, direction, distance);
        results.Clear();
        EnsureCompiled();
        foreach (ref readonly var entry in _compiled.Entries)
        {
            if (InMask(layerMask, entry.Layer))
            {
                var outcome = ShapeSweep.Sweep(entry, _compiled.Vertices, _compiled.Normals, origin, unit, radius, out var hit);
                AddHit(results, entry.Body, outcome, hit, origin, unit, distance);
            }
        }

        foreach (var body in _dynamics)
        {
            if (body.Enabled && InMask(layerMask, body.Layer))
            {
                var outcome = ShapeSweep.SweepCircle(body.Position, body.Radius, origin, unit, radius, out var hit);
                AddHit(results, body, outcome, hit, origin, unit, distance);
            }
        }

        BodyOrder.SortHits(CollectionsMarshal.AsSpan(results));
        return results.Count;
    }

    /// <summary>The point of the body's shape nearest to <paramref name="point"/>; a point inside the shape is its own answer.</summary>
    public Vector2 ClosestPoint(PhysicsBody body, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (body.World != this)
        {
            throw new InvalidOperationException("The body does not belong to this world.");
        }

        EnsureCompiled();
        var closest = body.Kind == BodyKind.Dynamic || body.CompiledIndex < 0
            ? ClosestOnUncompiled(body, point)
            : ShapeSweep.Closest(_compiled.Entries[body.CompiledIndex], _compiled.Vertices, _compiled.Normals, point);
        return closest.Distance <= 0 ? point : closest.Point;
    }

    internal void OnBodyChanged(PhysicsBody body) => _staticsDirty |= body.Kind == BodyKind.Static;

    internal void OnKindChanged(PhysicsBody body, BodyKind old)
    {
        ListOf(old).Remove(body);
        ListOf(body.Kind).Add(body);
        body.CompiledIndex = -1;
        body.InsideTriggers.Clear();
        _staticsDirty = true;
    }

    private List<PhysicsBody> ListOf(BodyKind kind) => kind == BodyKind.Static ? _statics : _dynamics;

    private void EnsureCompiled()
    {
        if (!_staticsDirty)
        {
            return;
        }

        _compiled.Rebuild(_statics);
        _staticsDirty = false;

        // Segments started before a static moved might pass through where it is now.
        _version++;
    }

    private void CountLayers()
    {
        Array.Clear(_layerCounts);
        foreach (var body in _dynamics)
        {
            if (body.Enabled)
            {
                _layerCounts[body.Layer]++;
            }
        }
    }

    private void AdvanceAlone(PhysicsBody body, float seconds)
    {
        if (!body.Enabled)
        {
            return;
        }

        if (body.SegmentVersion != _version)
        {
            body.StartSegment(body.Position, body.Direction, _version);
        }

        _triggers.Forget(body, this);
        if (CanMeetAnotherDynamic(body))
        {
            _interacting.Add(body);
            return;
        }

        _stepper.Advance(body, seconds, _version);
    }

    private bool CanMeetAnotherDynamic(PhysicsBody body)
    {
        var mask = _layers.MaskOf(body.Layer);
        for (var layer = 0; layer < LayerMatrix.LayerCount; layer++)
        {
            var others = _layerCounts[layer] - (layer == body.Layer ? 1 : 0);
            if (others > 0 && (mask & (1u << layer)) != 0)
            {
                return true;
            }
        }

        return false;
    }

    private ClosestFeature ClosestOnUncompiled(PhysicsBody body, Vector2 point)
    {
        if (body.Shape is CircleShape circle)
        {
            return ShapeSweep.ClosestOnCircle(body.Position, circle.Radius, point);
        }

        // A disabled static polygon is not compiled: flatten it on the spot.
        var single = new StaticSet(1f);
        single.Rebuild([body]);
        return single.Count == 0 ? new ClosestFeature(body.Position, Vector2.UnitY, 0) : ShapeSweep.Closest(single.Entries[0], single.Vertices, single.Normals, point);
    }

    private static Vector2 CastDirection(float radius, Vector2 direction, float distance)
    {
        if (!(radius >= 0) || float.IsInfinity(radius))
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A cast needs a finite, non-negative radius.");
        }

        if (!(distance >= 0))
        {
            throw new ArgumentOutOfRangeException(nameof(distance), distance, "A cast needs a non-negative distance.");
        }

        var squared = direction.LengthSquared();
        if (!(squared > 0) || float.IsInfinity(squared))
        {
            throw new ArgumentException("A cast needs a non-zero, finite direction.", nameof(direction));
        }

        // A direction that is already unit length is used as given, so a path cast from a body's own direction repeats its flight bit for bit.
        return MathF.Abs(squared - 1) <= 1e-6f ? direction : direction / MathF.Sqrt(squared);
    }

    private static bool InMask(int layerMask, int layer) => (layerMask & (1 << layer)) != 0;

    private static void AddHit(List<CastHit> results, PhysicsBody body, SweepOutcome outcome, SweepHit hit, Vector2 origin, Vector2 direction, float distance)
    {
        if (outcome == SweepOutcome.Miss || hit.Distance > distance)
        {
            return;
        }

        var centroid = hit.Distance == 0 ? origin : origin + (direction * hit.Distance);
        results.Add(new CastHit(body, centroid, hit.Normal, hit.Point, hit.Distance));
    }
}
