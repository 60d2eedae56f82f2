/*
 * Starts the whole game without a window on a temporary data folder and reads the shipped levels
 * twice, from the local database and from the content tree, to prove that both hold the same. The
 * reads are tasks that the test completes by running frames, and the levels are compared as JSON
 * text.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.App;
using Pellix.Data.Levels;
using Pellix.Engine.Hosting;
using Pellix.Firebase;
using Pellix.LocalDatabase;
using Pellix.Tests.Platform;

namespace Pellix.Tests.Data;

/// <summary>The data layer as the game builds it: the shipped databases and content tree, read through the container.</summary>
public sealed class DataServicesTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void TheShippedLevelsReadTheSameFromTheDatabaseAndTheContentTree()
    {
        var host = GameEntry.CreateHeadless(new LaunchOptions(_temp.File("data")), 1, TestGame.Configure);
        var services = host.Stage.Services;

        var stored = Frames(host, services.GetRequiredService<ILocalDatabase>().GetLevels())!;
        var hosted = Frames(host, services.GetRequiredService<IRemoteDatabase>().GetLevels(FirebaseRemoteDatabase.LevelsReference));

        // The local database's order is not relied on, so its numbers are sorted here; the content
        // tree has to deliver them in order by itself.
        Assert.Equal(Enumerable.Range(1, 200), stored.Select(l => l.Number).Order());
        Assert.Equal(Enumerable.Range(1, 200), hosted.Select(l => l.Number));
        // Levels are paired by uuid, and Single fails when a uuid is missing or occurs twice.
        Assert.All(stored, level => Assert.Equal(
            Snapshot(level),
            Snapshot(hosted.Single(h => h.Uuid == level.Uuid))));
        Assert.True(File.Exists(Path.Combine(_temp.File("data"), SQLiteDatabaseAsync.ReleaseDatabase)));
        host.Shutdown();
    }

    /// <summary>
    /// Runs frames until the task ends, at most 600 of 16 ms, or 9.6 seconds of game time. Merely
    /// waiting would stall a task whose continuation needs a frame. GetResult throws the task's own
    /// exception, not an AggregateException.
    /// </summary>
    private static T Frames<T>(StageHost host, Task<T> task)
    {
        for (var frame = 0; frame < 600 && !task.IsCompleted; frame++)
        {
            host.RunFrame(TimeSpan.FromMilliseconds(16));
        }

        return task.GetAwaiter().GetResult();
    }

    private static string Snapshot(Pellix.Core.Level level) => Pellix.Data.Json.JsonHelper.ToJson(Pellix.Firebase.Mapper.ToFirebaseLevel(level));
}
