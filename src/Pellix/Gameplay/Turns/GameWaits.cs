using Pellix.Engine.Timing;

namespace Pellix.Gameplay.Turns;

/// <summary>
/// Game-time waits tied to the level's lifetime: after tear-down a wait never resumes its caller, so nothing
/// of an old level touches the next one.
/// </summary>
public sealed class GameWaits(FrameScheduler scheduler)
{
    private readonly CancellationTokenSource _lifetime = new();

    public CancellationToken Token => _lifetime.Token;

    /// <summary>Waits the milliseconds of game time; throws when the level ended meanwhile.</summary>
    public async Task Delay(int milliseconds)
    {
        await scheduler.Delay(milliseconds / 1000f);
        _lifetime.Token.ThrowIfCancellationRequested();
    }

    /// <summary>The level ended: waits still pending end with a cancellation instead of resuming.</summary>
    public void End() => _lifetime.Cancel();
}
