/*
 * Pauses a routine until a game time, a real time or a condition is reached. Routine.Step calls
 * Begin once, when the iterator yields the wait, then asks IsOver on each later step and moves the
 * iterator on in the step where it turns true.
 */
using Pellix.Engine.Timing;

namespace Pellix.Engine.Scenes;

/// <summary>What a routine yields to pause for a while.</summary>
public abstract class RoutineWait
{
    public static RoutineWait Seconds(float seconds) => new TimeWait(seconds, TimeKind.Game);

    public static RoutineWait RealSeconds(float seconds) => new TimeWait(seconds, TimeKind.Real);

    public static RoutineWait Until(Func<bool> condition) => new ConditionWait(condition);

    internal abstract void Begin(GameClock clock);

    internal abstract bool IsOver(GameClock clock);

    private sealed class TimeWait(float seconds, TimeKind kind) : RoutineWait
    {
        /// <summary>
        /// Set in Begin, so the pause counts from the yield, not from construction; zero seconds
        /// ends at the next step.
        /// </summary>
        private double _end;

        internal override void Begin(GameClock clock) => _end = Now(clock) + seconds;

        internal override bool IsOver(GameClock clock) => Now(clock) >= _end;

        private double Now(GameClock clock) => kind == TimeKind.Game ? clock.Time : clock.RealTime;
    }

    private sealed class ConditionWait(Func<bool> condition) : RoutineWait
    {
        internal override void Begin(GameClock clock)
        {
        }

        internal override bool IsOver(GameClock clock) => condition();
    }
}
