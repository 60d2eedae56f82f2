using System.Collections.Concurrent;

namespace Pellix.Engine.Timing;

/// <summary>
/// Background work that runs, in order, on the main thread when the host settles it between frames: the
/// same seed and script always see the same results at the same frame.
/// </summary>
public sealed class SettledBackgroundWork : IBackgroundWork
{
    // Continuations run on pool threads may queue more work while the main thread settles.
    private readonly ConcurrentQueue<Action> _queue = new();

    public Task<T> Run<T>(Func<T> work)
    {
        var completion = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _queue.Enqueue(() =>
        {
            try
            {
                completion.SetResult(work());
            }
            catch (Exception e)
            {
                completion.SetException(e);
            }
        });
        return completion.Task;
    }

    public Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    public void Settle()
    {
        while (_queue.TryDequeue(out var next))
        {
            next();
        }
    }
}
