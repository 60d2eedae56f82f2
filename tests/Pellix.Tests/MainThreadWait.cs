using Pellix.Engine.Timing;

namespace Pellix.Tests;

/// <summary>Waits for a task whose continuations come back through a main-thread scheduler, draining it meanwhile.</summary>
internal static class MainThreadWait
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    public static void Run(FrameScheduler mainThread, Task task)
    {
        var deadline = DateTime.UtcNow + Limit;
        while (!((IAsyncResult)task).AsyncWaitHandle.WaitOne(1))
        {
            mainThread.DrainPosted();
            Assert.True(DateTime.UtcNow < deadline, "the operation did not finish");
        }

        // What the work posted for the main loop lands before the test looks.
        mainThread.DrainPosted();
        task.GetAwaiter().GetResult();
    }
}
