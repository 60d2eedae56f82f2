namespace Pellix.Engine.Timing;

/// <summary>Brings awaits back to the main thread, into the frame's posted-work phase.</summary>
public sealed class FrameSynchronizationContext(FrameScheduler scheduler) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => scheduler.Post(() => d(state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("The main thread does not block on itself; post instead.");

    public override SynchronizationContext CreateCopy() => this;
}
