/*
 * Predicts each body's next static bounce and each pair's next touch, then repeatedly handles the
 * earliest and predicts again for the bodies involved. Bodies are moved lazily: each has its own
 * clock, and its position at a later time is projected along its current straight segment. Begin
 * must fill the tables before NextEvent reads them, and Changed must follow each bounce to keep
 * them current. Once no event is left, or the cap is reached, Run flies the remaining bodies to
 * the end of the step.
 */
using System.Numerics;

namespace Pellix.Engine.Physics;

/// <summary>
/// Flies the dynamic bodies that can hit each other, event by event in time order: the earliest bounce off a static
/// or off each other is handled, then only the bodies it changed are looked at again.
/// </summary>
internal sealed class PairSolver(SegmentSweeper sweeper, TriggerTracker triggers, Bouncer bouncer, LayerMatrix layers, List<PhysicsContact> contacts)
{
    private List<PhysicsBody> _bodies = [];
    /// <summary>
    /// Seconds into the step up to which each body has been moved; the event times below count from
    /// the same start.
    /// </summary>
    private float[] _clock = [];
    private float[] _staticTime = [];
    /// <summary>
    /// A flattened square table of _count per row, used only where the row is less than the column;
    /// with 3 bodies, pair (1, 2) is at index 5.
    /// </summary>
    private float[] _pairTime = [];
    private int[] _bounces = [];
    private int _count;
    private float _end;
    private int _version;

    public void Run(List<PhysicsBody> flying, float seconds, int worldVersion)
    {
        Begin(flying, seconds, worldVersion);
        var cap = (64 * _count) + 1024;
        for (var events = 0; events < cap && NextEvent(out var first, out var second, out var time); events++)
        {
            if (second < 0)
            {
                BounceOffStatic(first);
            }
            else
            {
                BounceOffEachOther(first, second, time);
            }
        }

        // Whatever still has an unhandled bounce ahead (a body wedged in a slot, or the event cap) waits for the next step.
        for (var i = 0; i < _count; i++)
        {
            // The bounce count needs its own test: FindStaticEvent gives a body at its limit an
            // infinite time, which alone would look like a clear path.
            if (_staticTime[i] > _end && _bounces[i] < BodyStepper.MaxBouncesPerStep)
            {
                AdvanceTo(i, _end);
            }
        }
    }

    private void Begin(List<PhysicsBody> flying, float seconds, int worldVersion)
    {
        _bodies = flying;
        _count = flying.Count;
        _end = seconds;
        _version = worldVersion;
        if (_clock.Length < _count)
        {
            _clock = new float[_count * 2];
            _staticTime = new float[_count * 2];
            _bounces = new int[_count * 2];
        }

        if (_pairTime.Length < _count * _count)
        {
            _pairTime = new float[_count * _count * 2];
        }

        for (var i = 0; i < _count; i++)
        {
            _clock[i] = 0;
            _bounces[i] = 0;
            if (_bodies[i].Speed <= 0)
            {
                // FindStaticEvent and AdvanceTo do no sweep for a body at rest, so its triggers
                // are handled here.
                triggers.EnterResting(_bodies[i]);
            }

            FindStaticEvent(i);
            for (var j = i + 1; j < _count; j++)
            {
                _pairTime[(i * _count) + j] = PairEvent(i, j, 0);
            }
        }
    }

    /// <summary>
    /// Scans both tables and returns false when all times are infinite. The strict comparisons keep
    /// the first of equal times, so ties resolve by list order; second stays -1 for a static
    /// bounce.
    /// </summary>
    private bool NextEvent(out int first, out int second, out float time)
    {
        first = second = -1;
        time = float.PositiveInfinity;
        for (var i = 0; i < _count; i++)
        {
            if (_staticTime[i] < time)
            {
                (time, first, second) = (_staticTime[i], i, -1);
            }

            var row = i * _count;
            for (var j = i + 1; j < _count; j++)
            {
                if (_pairTime[row + j] < time)
                {
                    (time, first, second) = (_pairTime[row + j], i, j);
                }
            }
        }

        return first >= 0;
    }

    private void BounceOffStatic(int i)
    {
        var body = _bodies[i];
        var from = body.SegmentTravel;
        // The prediction kept only a time, and other sweeps have used the shared sweeper since, so
        // Solids and Triggers must be filled again. On a miss, the infinite time stops this event
        // from being picked again.
        if (!sweeper.Sweep(body.SegmentOrigin, body.Direction, body.Radius, from, TravelAt(i, _end), layers.MaskOf(body.Layer)))
        {
            _staticTime[i] = float.PositiveInfinity;
            return;
        }

        triggers.Enter(body, sweeper.Triggers, from, _clock[i]);
        // Hit distances count from the segment's origin, so the part already travelled comes off
        // first: from 2 to 5 at speed 6 adds 0.5 seconds. Triggers are entered before this because
        // they need the flight's starting time.
        _clock[i] += (Bouncer.Nearest(sweeper.Solids) - from) / body.Speed;
        bouncer.Bounce(body, sweeper.Solids, _clock[i], _version);
        Changed(i);
    }

    private void BounceOffEachOther(int i, int j, float time)
    {
        AdvanceTo(i, time);
        AdvanceTo(j, time);
        var a = _bodies[i];
        var b = _bodies[j];
        var offset = a.Position - b.Position;
        // Points from b to a; coincident centres have no direction between them, so up is used.
        var normal = offset.LengthSquared() > 0 ? Vector2.Normalize(offset) : Vector2.UnitY;
        var (first, second) = Exchange(a, b, normal);
        var point = b.Position + (normal * b.Radius);
        a.StartSegment(a.Position, first, _version);
        b.StartSegment(b.Position, second, _version);
        contacts.Add(new PhysicsContact(a, b, ContactKind.Collision, point, normal, a.Velocity, a.Position, time));
        contacts.Add(new PhysicsContact(b, a, ContactKind.Collision, point, -normal, b.Velocity, b.Position, time));
        Changed(i);
        Changed(j);
    }

    // An elastic exchange along the normal gives the new directions; each body then keeps its own speed.
    private static (Vector2 First, Vector2 Second) Exchange(PhysicsBody a, PhysicsBody b, Vector2 normal)
    {
        var va = a.Velocity;
        var vb = b.Velocity;
        var push = Vector2.Dot(va - vb, normal) * normal;
        var first = DirectionOf(va - push, a.Direction, normal);
        var second = DirectionOf(vb + push, b.Direction, -normal);
        // Example: a at speed 5 catches b at speed 1, both moving right. The exchange leaves both
        // heading right and a still closing in, so a turns left and b keeps its direction.
        if (Vector2.Dot((first * a.Speed) - (second * b.Speed), normal) < 0)
        {
            // Very different speeds can leave them still closing in; then each simply turns away from the other.
            first = TurnAway(a.Direction, normal);
            second = TurnAway(b.Direction, -normal);
        }

        return (first, second);
    }

    private static Vector2 DirectionOf(Vector2 velocity, Vector2 current, Vector2 away)
    {
        var length = velocity.Length();
        // A head-on hit on a resting body can leave no velocity to take a direction from, and
        // dividing by a length near zero would be meaningless.
        return length > 1e-6f ? velocity / length : TurnAway(current, away);
    }

    private static Vector2 TurnAway(Vector2 direction, Vector2 away) =>
        Vector2.Dot(direction, away) < 0 ? Vector2.Normalize(ShapeSweep.Reflect(direction, away)) : direction;

    private void Changed(int i)
    {
        _bounces[i]++;
        FindStaticEvent(i);
        var time = _clock[i];
        for (var j = 0; j < _count; j++)
        {
            if (j != i)
            {
                // Min and Max select the stored half of the table. Other bodies' clocks may lag
                // behind this time; PairEvent projects them forward without moving them.
                _pairTime[(Math.Min(i, j) * _count) + Math.Max(i, j)] = PairEvent(i, j, time);
            }
        }
    }

    private void FindStaticEvent(int i)
    {
        var body = _bodies[i];
        _staticTime[i] = float.PositiveInfinity;
        if (body.Speed <= 0 || _bounces[i] >= BodyStepper.MaxBouncesPerStep)
        {
            return;
        }

        var from = body.SegmentTravel;
        if (sweeper.Sweep(body.SegmentOrigin, body.Direction, body.Radius, from, TravelAt(i, _end), layers.MaskOf(body.Layer)))
        {
            _staticTime[i] = _clock[i] + ((Bouncer.Nearest(sweeper.Solids) - from) / body.Speed);
        }
    }

    private float PairEvent(int i, int j, float time)
    {
        var a = _bodies[i];
        var b = _bodies[j];
        if (!layers.Collide(a.Layer, b.Layer) || _bounces[i] >= BodyStepper.MaxBouncesPerStep || _bounces[j] >= BodyStepper.MaxBouncesPerStep)
        {
            return float.PositiveInfinity;
        }

        var offset = PositionAt(i, time) - PositionAt(j, time);
        var relative = a.Velocity - b.Velocity;
        var wait = TimeToTouch(offset, relative, a.Radius + b.Radius);
        // Assumes both fly straight until they touch. If either bounces sooner, that event comes
        // first and Changed replaces this time.
        return time + wait <= _end ? time + wait : float.PositiveInfinity;
    }

    // Circles that already overlap are left to drift apart, as a circle that starts inside a solid is.
    private static float TimeToTouch(Vector2 offset, Vector2 relative, float reach)
    {
        var distance = offset.Length();
        var along = Vector2.Dot(offset, relative);
        // A non-negative product means the gap is not closing. The skin lets circles that overlap
        // by a sliver while closing in still count as touching, with a wait of 0.
        if (distance < reach - ShapeSweep.Skin || along >= 0)
        {
            return float.PositiveInfinity;
        }

        var excess = (distance * distance) - (reach * reach);
        if (excess <= 0)
        {
            return 0;
        }

        var discriminant = (along * along) - (relative.LengthSquared() * excess);
        // The earlier root of the touch equation, written so that nearly equal numbers are not
        // subtracted. At distance 5, reach 1 and closing speed 2: 24 / (10 + 2) = 2 seconds. A
        // negative discriminant means they pass by.
        return discriminant < 0 ? float.PositiveInfinity : excess / (-along + MathF.Sqrt(discriminant));
    }

    private void AdvanceTo(int i, float time)
    {
        var body = _bodies[i];
        if (body.Speed > 0 && time > _clock[i])
        {
            var from = body.SegmentTravel;
            var to = TravelAt(i, time);
            // Run for the triggers along the way; the returned hit is not used.
            sweeper.Sweep(body.SegmentOrigin, body.Direction, body.Radius, from, to, layers.MaskOf(body.Layer));
            triggers.Enter(body, sweeper.Triggers, from, _clock[i]);
            body.MoveAlongSegment(to);
        }

        // Set for resting bodies too, and only after the tracker has received the old clock as the
        // flight's start.
        _clock[i] = time;
    }

    /// <summary>
    /// Distance from the segment's origin, not from the current position; a time before the body's
    /// clock counts as no further travel.
    /// </summary>
    private float TravelAt(int i, float time) => _bodies[i].SegmentTravel + (_bodies[i].Speed * Math.Max(time - _clock[i], 0f));

    private Vector2 PositionAt(int i, float time) => _bodies[i].SegmentOrigin + (_bodies[i].Direction * TravelAt(i, time));
}
