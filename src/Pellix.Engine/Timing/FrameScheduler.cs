using System.Collections.Concurrent;

namespace Pellix.Engine.Timing;

/// <summary>
/// Posted work and waits, run in the frame's own phase. A wait resumes only when it is due and at least
/// one full run of the updates has happened since it began, so however long a frame is, the simulation
/// has seen it.
/// </summary>
public sealed class FrameScheduler(GameClock clock)
{
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<PendingWait> _waits = [];
    private readonly List<PendingWait> _due = [];
    private long _updateRuns;

    /// <summary>Queues work for the main thread; safe from any thread.</summary>
    public void Post(Action work) => _posted.Enqueue(work);

    /// <summary>Resumes after the given seconds of game or real time.</summary>
    public Task Delay(float seconds, TimeKind kind = TimeKind.Game) =>
        Add(new PendingWait(kind, Now(kind) + seconds, null, _updateRuns));

    /// <summary>Resumes in the next frame, after at least one run of the updates.</summary>
    public Task NextFrame() => Add(new PendingWait(TimeKind.Game, double.NegativeInfinity, null, _updateRuns));

    /// <summary>Resumes in the first frame in which the condition holds.</summary>
    public Task Until(Func<bool> condition) =>
        Add(new PendingWait(TimeKind.Game, double.NegativeInfinity, condition, _updateRuns));

    /// <summary>The frame's phase for posted work and waits that are due.</summary>
    public void RunPostedAndDue()
    {
        CollectDueWaits();
        foreach (var wait in _due)
        {
            wait.Completion.TrySetResult();
        }

        _due.Clear();
        DrainPosted();
    }

    /// <summary>Runs every posted item, including those that posted items post, until none is left.</summary>
    public void DrainPosted()
    {
        while (_posted.TryDequeue(out var work))
        {
            work();
        }
    }

    /// <summary>Called after the updates have run once.</summary>
    public void MarkUpdatesRun() => _updateRuns++;

    private Task Add(PendingWait wait)
    {
        _waits.Add(wait);
        return wait.Completion.Task;
    }

    private double Now(TimeKind kind) => kind == TimeKind.Game ? clock.Time : clock.RealTime;

    private void CollectDueWaits()
    {
        for (var i = 0; i < _waits.Count; i++)
        {
            var wait = _waits[i];
            if (_updateRuns > wait.UpdateRunsAtStart && Now(wait.Kind) >= wait.DueAt && (wait.Condition?.Invoke() ?? true))
            {
                _due.Add(wait);
                _waits.RemoveAt(i--);
            }
        }
    }

    private sealed record PendingWait(TimeKind Kind, double DueAt, Func<bool>? Condition, long UpdateRunsAtStart)
    {
        // Continuations go through the synchronization context, never inline in this phase's loop.
        public TaskCompletionSource Completion { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
