using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;

namespace Pellix.Menus.MainMenu;

/// <summary>Waits for a task at most a number of seconds of frame time; the task itself goes on after a time-out.</summary>
public static class TimedWait
{
    public const float LaunchSeconds = 12;

    /// <summary>False when the task completed in time; true when time ran out or the task failed or was cancelled.</summary>
    public static async Task<bool> AtMost(this FrameScheduler scheduler, Task task, float seconds, EngineLog log)
    {
        var first = await Task.WhenAny(task, scheduler.Delay(seconds));
        if (first != task)
        {
            Observe(task, log).Forget();
            return true;
        }

        if (task.IsFaulted)
        {
            log.Warning($"A launch step failed: {task.Exception?.GetBaseException().Message}");
        }

        return !task.IsCompletedSuccessfully;
    }

    // A late failure is only worth a warning: the launch has moved on without it.
    private static async Task Observe(Task task, EngineLog log)
    {
        try
        {
            await task;
        }
        catch (Exception e)
        {
            log.Warning($"A late launch step failed: {e.Message}");
        }
    }
}
