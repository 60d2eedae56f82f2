using Pellix.Engine.Timing;

namespace Pellix.Gameplay.Launchers;

/// <summary>The game-time wait before each ball or volley; the default holds unless a positive delay is given.</summary>
public sealed class ThrowerDelay(FrameScheduler scheduler, int throwDelay, int defaultDelay)
{
    public int Milliseconds { get; } = throwDelay > 0 ? throwDelay : defaultDelay;

    public Task Wait() => scheduler.Delay(Milliseconds / 1000f);
}
