/*
 * Starts each piece of work as its own thread-pool task and records that task under a lock, so
 * that Settle can block until the recorded work has ended, while results and faults stay with the
 * returned task.
 */
namespace Pellix.Engine.Timing;

/// <summary>Background work on the thread pool, for the window.</summary>
public sealed class ThreadPoolBackgroundWork : IBackgroundWork
{
    private readonly Lock _gate = new();
    private readonly List<Task> _running = [];

    public Task<T> Run<T>(Func<T> work) => Track(Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.DenyChildAttach, TaskScheduler.Default));

    public Task Run(Action work) => Track(Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.DenyChildAttach, TaskScheduler.Default));

    public void Settle()
    {
        // The list is copied under the lock but waited on outside it, so running work can still
        // call Run.
        Task[] pending;
        lock (_gate)
        {
            _running.RemoveAll(t => t.IsCompleted);
            pending = [.. _running];
        }

        // Faults are observed by whoever awaits the task; settling only waits.
        Task.WaitAll(pending.Select(t => t.ContinueWith(_ => { }, TaskScheduler.Default)).ToArray());
    }

    private T Track<T>(T task)
        where T : Task
    {
        lock (_gate)
        {
            _running.RemoveAll(t => t.IsCompleted);
            _running.Add(task);
        }

        return task;
    }
}
