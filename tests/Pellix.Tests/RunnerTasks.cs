using Pellix.Tools.Headless;

namespace Pellix.Tests;

/// <summary>Runs frames until a task of the test has finished, then hands back its result or its fault.</summary>
internal static class RunnerTasks
{
    public static void Await(this HeadlessRunner runner, Task task)
    {
        runner.RunUntil(() => task.IsCompleted, "a task of the test");
        task.GetAwaiter().GetResult();
    }

    public static T Await<T>(this HeadlessRunner runner, Task<T> task)
    {
        runner.Await((Task)task);
        return task.Result;
    }
}
