namespace Pellix.Engine.Timing;

/// <summary>
/// Background work that runs, in order, on the main thread when the host settles it between frames: the
/// same seed and script always see the same results at the same frame.
/// </summary>
public sealed class SettledBackgroundWork : IBackgroundWork
{
    // Work may be handed in from any thread; it still runs in order here.
    private readonly System.Collections.Concurrent.ConcurrentQueue<Action> _queue = new();

    public Task<T> Run<T>(Func<T> work)
    {
        // Continuations are not sent to the pool, where they would finish at a frame of the machine's choosing: one
        // that does not come back to the main thread runs here, inline, and one that does is posted to it.
        var completion = new TaskCompletionSource<T>();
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
