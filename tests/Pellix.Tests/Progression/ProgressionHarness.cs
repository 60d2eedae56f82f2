using Microsoft.Extensions.Time.Testing;
using Pellix.Data.Preferences;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;
using Pellix.Firebase;
using Pellix.LocalDatabase;
using Pellix.Platform.Content;
using Pellix.Platform.Sqlite;
using Pellix.Platform.Storage;
using Pellix.Tests.Platform;

namespace Pellix.Tests.Progression;

/// <summary>
/// The real local database, settings file and content tree in a fresh data folder, with a settable clock. A
/// restart reopens the files as a new process would; the test thread plays the main loop while it waits.
/// </summary>
internal sealed class ProgressionHarness : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly IBackgroundWork _background = new ThreadPoolBackgroundWork();
    private readonly EngineLog _log = new(TextWriter.Null);
    private readonly string _shippedFiles;
    private LocalDatabase.LocalDatabase _database;

    /// <param name="shippedFiles">Where the shipped database files are copied from; none by default.</param>
    public ProgressionHarness(string contentTreeJson = "{}", string? shippedFiles = null)
    {
        _shippedFiles = shippedFiles ?? _temp.File("no-shipped-files");
        File.WriteAllText(_temp.File("tree.json"), contentTreeJson);
        _database = Open();
    }

    public FrameScheduler MainThread { get; } = new(new GameClock());

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2027, 3, 1, 15, 0, 0, TimeSpan.Zero)) { AutoAdvanceAmount = TimeSpan.Zero };

    public ILocalDatabase Database => _database;

    /// <summary>The player's database file, for a second connection that breaks it on purpose.</summary>
    public string UserDatabaseFile => Path.Combine(_temp.File("data"), SQLiteDatabaseAsync.ReleaseDatabase);

    public IPreferences Preferences { get; private set; } = null!;

    public IRemoteDatabase Remote { get; private set; } = null!;

    public DateTime Now => Clock.GetLocalNow().DateTime;

    public void Restart()
    {
        // Quitting drains posted work and pending writes.
        MainThread.DrainPosted();
        _background.Settle();
        _database.Dispose();
        _database = Open();
    }

    /// <summary>Moves to the given hour of a later day, as a player opening the game days later.</summary>
    public void AdvanceDays(int days, int hour = 10)
    {
        var target = Now.Date.AddDays(days).AddHours(hour);
        Clock.Advance(target - Now);
    }

    public T Run<T>(Task<T> task)
    {
        Run((Task)task);
        return task.Result;
    }

    public void Run(Task task) => MainThreadWait.Run(MainThread, task);

    public void Dispose()
    {
        _background.Settle();
        _database.Dispose();
        _temp.Dispose();
    }

    private LocalDatabase.LocalDatabase Open()
    {
        var folder = new DataFolder(_temp.File("data"));
        Preferences = new EnginePreferences(new KeyValueFile(folder, _background, _log), MainThread);
        var tree = ContentTrees.Open(null, _temp.File("tree.json"), _temp.File("tree-copy.json"), _background, new HttpClient());
        Remote = new FirebaseRemoteDatabase(new Pellix.Data.RemoteConfig.DumbRemoteConfig(), tree);
        return new LocalDatabase.LocalDatabase(Preferences, new LocalSqliteStore(folder, _shippedFiles, _log), _background);
    }
}
