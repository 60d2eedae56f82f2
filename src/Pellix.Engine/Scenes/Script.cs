using System.Collections;
using Pellix.Engine.Timing;

namespace Pellix.Engine.Scenes;

/// <summary>
/// A component with a per-frame <see cref="Update"/> and routines. Routines belong to the script and end
/// when its node is deactivated; tasks and tweens started from it go on.
/// </summary>
public abstract class Script : Component
{
    private List<Routine>? _routines;

    protected GameClock Clock => Stage.Clock;

    protected float DeltaTime => Stage.Clock.DeltaTime;

    protected internal virtual void Update()
    {
    }

    /// <summary>
    /// Runs an iterator once per frame after the updates. Yield <c>null</c> for the next frame, or a
    /// <see cref="RoutineWait"/>.
    /// </summary>
    protected Routine StartRoutine(IEnumerator body)
    {
        if (!IsActiveAndEnabled)
        {
            throw new InvalidOperationException($"{GetType().Name} on {Node.Name} is inactive and cannot start a routine.");
        }

        var routine = new Routine(body);
        (_routines ??= []).Add(routine);
        return routine;
    }

    protected void StopAllRoutines()
    {
        if (_routines is null)
        {
            return;
        }

        foreach (var routine in _routines)
        {
            routine.Stop();
        }

        _routines.Clear();
    }

    internal void StepRoutines(GameClock clock)
    {
        if (_routines is not { Count: > 0 })
        {
            return;
        }

        for (var i = 0; i < _routines.Count; i++)
        {
            if (!_routines[i].Step(clock))
            {
                _routines.RemoveAt(i--);
            }
        }
    }

    internal void EndRoutines() => StopAllRoutines();
}
