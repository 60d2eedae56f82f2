namespace Pellix.Engine.Timing;

/// <summary>
/// Work that may leave the main thread (file and database access). The window runs it on the thread pool;
/// the headless host runs it between frames, so a seed gives one run.
/// </summary>
public interface IBackgroundWork
{
    Task<T> Run<T>(Func<T> work);

    Task Run(Action work);

    /// <summary>Finishes everything queued so far (the headless host calls this between frames; quitting too).</summary>
    void Settle();
}
