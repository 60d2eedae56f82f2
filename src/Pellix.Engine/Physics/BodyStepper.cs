namespace Pellix.Engine.Physics;

/// <summary>Flies one dynamic body that nothing else dynamic can touch: bounce after bounce until its time runs out.</summary>
internal sealed class BodyStepper(SegmentSweeper sweeper, TriggerTracker triggers, Bouncer bouncer, LayerMatrix layers)
{
    // A circle wedged into a sharp corner could bounce without end; past this it waits for the next step.
    public const int MaxBouncesPerStep = 512;

    public void Advance(PhysicsBody body, float seconds, int version)
    {
        if (body.Speed <= 0)
        {
            triggers.EnterResting(body);
            return;
        }

        var elapsed = 0f;
        for (var bounces = 0; bounces < MaxBouncesPerStep; bounces++)
        {
            var from = body.SegmentTravel;
            var to = from + (body.Speed * Math.Max(seconds - elapsed, 0f));
            var hit = sweeper.Sweep(body.SegmentOrigin, body.Direction, body.Radius, from, to, layers.MaskOf(body.Layer));
            triggers.Enter(body, sweeper.Triggers, from, elapsed);
            if (!hit)
            {
                body.MoveAlongSegment(to);
                return;
            }

            elapsed += (Bouncer.Nearest(sweeper.Solids) - from) / body.Speed;
            bouncer.Bounce(body, sweeper.Solids, elapsed, version);
        }
    }
}
