using System.Collections;
using Pellix.Engine.Timing;

namespace Pellix.Engine.Scenes;

/// <summary>A running iterator of a script.</summary>
public sealed class Routine(IEnumerator body)
{
    private RoutineWait? _waiting;

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Advances the routine; false once it has finished or was stopped.</summary>
    internal bool Step(GameClock clock)
    {
        if (!IsRunning)
        {
            return false;
        }

        if (_waiting is not null && !_waiting.IsOver(clock))
        {
            return true;
        }

        _waiting = null;
        if (!body.MoveNext())
        {
            IsRunning = false;
            return false;
        }

        _waiting = body.Current as RoutineWait;
        _waiting?.Begin(clock);
        return true;
    }
}
