/*
 * Wires a LevelsManager to a real local database, a remote database over the test's content tree,
 * and the recording fakes. A test builds it, starts work on Levels or Database, and passes the
 * task to Run, which drives the shared main-thread scheduler. Afterwards it reads Related,
 * Reporter or StoredNumbers. Dispose closes the database only; the temporary folder stays with the
 * caller that supplied it.
 */
using Microsoft.Extensions.Time.Testing;
using Pellix.Data.Levels;
using Pellix.Data.Preferences;
using Pellix.Data.RemoteConfig;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;
using Pellix.Firebase;
using Pellix.LocalDatabase;
using Pellix.Platform.Content;
using Pellix.Platform.Sqlite;
using Pellix.Platform.Storage;
using Pellix.Tests.Platform;

namespace Pellix.Tests.Data.Sync;

/// <summary>
/// A level catalogue over the real local database in a fresh data folder and a content database over the
/// given tree. The test thread plays the main loop: it runs posted work while it waits.
/// </summary>
internal sealed class SyncHarness : IDisposable
{
    /// <summary>
    /// Preferences, the sync services and Run must share this one scheduler: work posted to another
    /// instance would not be run by Run.
    /// </summary>
    private readonly FrameScheduler _mainThread = new(new GameClock());
    private readonly IBackgroundWork _background = new ThreadPoolBackgroundWork();
    private readonly LocalDatabase.LocalDatabase _database;

    /// <summary>
    /// The tree factory receives the harness's own background work, so the tree can run on the same
    /// instance as the rest. A given config reaches only the LevelsManager; the remote database
    /// keeps the built-in one.
    /// </summary>
    public SyncHarness(TempFolder temp, Func<IBackgroundWork, IContentTree> tree, IRemoteConfig? config = null)
    {
        var folder = new DataFolder(temp.File("data"));
        var log = new EngineLog(TextWriter.Null);
        Preferences = new EnginePreferences(new KeyValueFile(folder, _background, log), _mainThread);
        _database = new LocalDatabase.LocalDatabase(Preferences, new LocalSqliteStore(folder, temp.File("no-shipped-files"), log), _background);
        Remote = new FirebaseRemoteDatabase(new DumbRemoteConfig(), tree(_background));
        // Related, Reporter and Clock are already set here because property initializers run
        // before the constructor body. Related is passed three times, once for each interface it
        // implements, so all its records end up in one object.
        var services = new LevelSyncServices(new StoredStatistics(_database), Related, Related, Related, Reporter, _background, _mainThread, Clock);
        Levels = new LevelsManager(config ?? new DumbRemoteConfig(), _database, Remote, services, Preferences, new LevelsLoadState());
    }

    public ILocalDatabase Database => _database;

    public IPreferences Preferences { get; }

    public FirebaseRemoteDatabase Remote { get; }

    public LevelsManager Levels { get; }

    public RelatedContent Related { get; } = new();

    public RecordingReporter Reporter { get; } = new();

    /// <summary>
    /// Time stands still until a test advances this clock.
    /// </summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2027, 3, 1, 15, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// The cast selects the non-generic overload; without it the call would bind to this method
    /// again and recurse without end.
    /// </summary>
    public T Run<T>(Task<T> task)
    {
        Run((Task)task);
        return task.Result;
    }

    public void Run(Task task) => MainThreadWait.Run(_mainThread, task);

    /// <summary>
    /// A null result counts as no levels, and sorting makes the answer independent of storage
    /// order: levels 3, 1, 2 give [1, 2, 3].
    /// </summary>
    public int[] StoredNumbers() => [.. (Run(Database.GetLevels()) ?? []).Select(l => l.Number).Order()];

    /// <summary>
    /// Writes the statistics straight to the database, past StoredStatistics, and waits for each
    /// level before it starts the next.
    /// </summary>
    public void Complete(params int[] numbers)
    {
        foreach (var number in numbers)
        {
            Run(Database.UpdateLevelStatistics(new LevelStatistics(ContentFixture.Uuid(number)) { IsCompleted = true, MaxStarsNumber = 3, EarnedColorHex = "Red" }));
        }
    }

    public void Dispose() => _database.Dispose();
}
