namespace Pellix.Engine.Timing;

/// <summary>
/// Where faults of tasks that nobody awaits end up: the game logs them as errors, which fails the
/// developer tool's run and any test.
/// </summary>
public static class FaultHook
{
    private static Action<Exception> _handler = e => Console.Error.WriteLine(e);

    public static void Use(Action<Exception> handler) => _handler = handler;

    public static void Report(Exception exception) => _handler(exception);

    /// <summary>Lets a task run on without awaiting it; a fault still reaches the hook.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task.ConfigureAwait(true);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            Report(e);
        }
    }
}
