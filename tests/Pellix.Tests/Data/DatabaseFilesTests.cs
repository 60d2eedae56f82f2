/*
 * Covers the life of the local database files: the first copy from the shipped folder, replacement
 * of the resources by version, recovery from a failed copy or a damaged file, and which failures
 * of a read or write reach the caller. The constructor creates two small shipped databases, each
 * with a marker row that tells where a file's content came from. A test then opens databases over
 * a separate data folder; opening one again plays the next start of the game.
 */
using Pellix.Data.Preferences;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;
using Pellix.LocalDatabase;
using Pellix.Platform.Sqlite;
using Pellix.Platform.Storage;
using Pellix.Tests.Platform;
using SQLite;

namespace Pellix.Tests.Data;

public sealed class DatabaseFilesTests : IDisposable
{
    private readonly TempFolder _temp = new();
    /// <summary>
    /// Posted work runs only when a test calls DrainPosted, which is why the tests drain before
    /// they look at the stored version.
    /// </summary>
    private readonly FrameScheduler _mainThread = new(new GameClock());
    private readonly StringWriter _log = new();
    private readonly IBackgroundWork _background = new ThreadPoolBackgroundWork();

    public DatabaseFilesTests()
    {
        Directory.CreateDirectory(Shipped);
        ShipDatabase(SQLiteDatabaseAsync.ReleaseDatabase, "shipped user");
        ShipDatabase(SQLiteDatabaseAsync.ResourcesDatabase, "shipped resources");
    }

    private string Shipped => _temp.File("shipped");

    private string Data => _temp.File("data");

    public void Dispose()
    {
        _temp.Dispose();
    }

    [Fact]
    public async Task TheFirstRunCopiesBothFilesAndAStoredVersion5ReplacesOnlyTheResources()
    {
        var preferences = Preferences();
        // Both databases are closed at the end of this block, before the files are opened again
        // below.
        using (var user = Open(preferences, SQLiteDatabaseAsync.ReleaseDatabase))
        using (var resources = Open(preferences, SQLiteDatabaseAsync.ResourcesDatabase))
        {
            _mainThread.DrainPosted();
            Assert.Equal(6, preferences.GetInt(SQLiteDatabaseAsync.ResourcesVersionKey));
            Assert.Equal("shipped user", await Marker(user));
            // The same row goes into both files, to show afterwards which of them was replaced.
            await user.InsertAsync(new ColoringImage { Name = "player" });
            await resources.InsertAsync(new ColoringImage { Name = "player" });
        }

        // Stands for a player whose resources are one version behind the current 6.
        preferences.SetInt(SQLiteDatabaseAsync.ResourcesVersionKey, 5);
        _mainThread.DrainPosted();
        using (var user = Open(preferences, SQLiteDatabaseAsync.ReleaseDatabase))
        using (var resources = Open(preferences, SQLiteDatabaseAsync.ResourcesDatabase))
        {
            _mainThread.DrainPosted();
            // The player's row survives in the user database but is gone from the resources, which
            // were copied afresh.
            Assert.NotNull(await user.GetAsync<ColoringImage>("player"));
            Assert.Null(await resources.GetAsync<ColoringImage>("player"));
            Assert.Equal(6, preferences.GetInt(SQLiteDatabaseAsync.ResourcesVersionKey));
        }
    }

    [Fact]
    public void ACopyThatFailsIsMadeAgainAtTheNextStart()
    {
        var preferences = Preferences();
        // A folder with the name of the temporary copy gets in the way of writing that file, so
        // the copy fails.
        Directory.CreateDirectory(Path.Combine(Data, SQLiteDatabaseAsync.ResourcesDatabase + ".tmp"));

        // Accepts any SystemException, the common base of IOException and
        // UnauthorizedAccessException.
        Assert.ThrowsAny<SystemException>(() => Open(preferences, SQLiteDatabaseAsync.ResourcesDatabase));
        _mainThread.DrainPosted();

        // The version stays at 0 after the failure, so the next open copies again; storing 6 too
        // early would leave the player without the resources.
        Assert.Equal(0, preferences.GetInt(SQLiteDatabaseAsync.ResourcesVersionKey));
        Directory.Delete(Path.Combine(Data, SQLiteDatabaseAsync.ResourcesDatabase + ".tmp"));
        using var resources = Open(preferences, SQLiteDatabaseAsync.ResourcesDatabase);
        _mainThread.DrainPosted();
        Assert.Equal(6, preferences.GetInt(SQLiteDatabaseAsync.ResourcesVersionKey));
    }

    [Fact]
    public async Task AConstraintViolationStoresNothingAndIsNoError()
    {
        using var db = Open(Preferences(), SQLiteDatabaseAsync.ReleaseDatabase);
        await db.InsertAsync(new ColoringImage { Name = "a", Json = "first" });

        await db.InsertAsync(new ColoringImage { Name = "a", Json = "second" });
        // The batch is all or nothing: "b" would be valid alone, but the duplicate "a" undoes it
        // as well.
        await db.InsertAllAsync([new ColoringImage { Name = "b" }, new ColoringImage { Name = "a" }]);

        Assert.Equal("first", (await db.GetAsync<ColoringImage>("a"))!.Json);
        Assert.Null(await db.GetAsync<ColoringImage>("b"));
    }

    [Fact]
    public async Task AMissingRowOrTableReadsAsNullButAFailedReadFaults()
    {
        using var db = Open(Preferences(), SQLiteDatabaseAsync.ReleaseDatabase);
        // The shipped file holds only the ColoringImage table, so these two reads meet a missing
        // table, and the third a missing row.
        Assert.Null(await db.GetAsync<LevelBonus>(1));
        Assert.Null(await db.GetAllAsync<LevelBonus>());
        Assert.Null(await db.GetAsync<ColoringImage>("b"));

        // A table that cannot answer the read is a fault, not an absent row to be overwritten.
        await db.ExecuteAsync<ColoringImage>("CREATE TABLE LevelStatistics (Other integer)");
        // The table exists now but has no column to search by, so the query itself fails.
        await Assert.ThrowsAsync<SQLiteException>(() => db.GetAsync<LevelStatistics>("uuid"));
    }

    [Fact]
    public async Task AWriteThatTheDiskRefusesFaults()
    {
        using var db = Open(Preferences(), SQLiteDatabaseAsync.ReleaseDatabase);
        await db.InsertAsync(new ColoringImage { Name = "a" });
        // SQLite keeps its rollback journal in a file of this name. A folder in its place makes
        // writes fail, and unlike a constraint violation this has to reach the caller.
        Directory.CreateDirectory(Path.Combine(Data, SQLiteDatabaseAsync.ReleaseDatabase + "-journal"));

        await Assert.ThrowsAsync<SQLiteException>(() => db.InsertAsync(new ColoringImage { Name = "c" }));
        await Assert.ThrowsAsync<SQLiteException>(() => db.InsertOrReplaceAllAsync([new ColoringImage { Name = "d" }]));
        await Assert.ThrowsAsync<SQLiteException>(() => db.DeleteAllAsync<ColoringImage>());
    }

    [Fact]
    public async Task AWriteToAMissingTableCreatesIt()
    {
        using var db = Open(Preferences(), SQLiteDatabaseAsync.ReleaseDatabase);

        // The shipped file has no LevelBonus table, so the write has to create it before storing
        // the row.
        await db.InsertOrReplaceAsync(new LevelBonus { LevelNumber = 3, Version = 2 });

        Assert.Equal(2, (await db.GetAsync<LevelBonus>(3))!.Version);
    }

    [Fact]
    public async Task ADamagedFileIsKeptBesideAFreshOneWithAClearMessage()
    {
        Directory.CreateDirectory(Data);
        var path = Path.Combine(Data, SQLiteDatabaseAsync.ReleaseDatabase);
        // The text is no SQLite database, so opening it has to fall back to the shipped copy.
        await File.WriteAllTextAsync(path, new string('x', 4096));

        using var db = Open(Preferences(), SQLiteDatabaseAsync.ReleaseDatabase);

        Assert.Equal("shipped user", await Marker(db));
        // The damaged file is moved aside with its content unchanged, so nothing of the player's
        // data is thrown away.
        Assert.Equal(new string('x', 4096), await File.ReadAllTextAsync(path + ".corrupt-1"));
        Assert.Contains("is damaged and could not be read. It was kept as PellixDB.db.corrupt-1", _log.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Keeps its values in the same data folder as the databases and shares the scheduler the tests
    /// drain.
    /// </summary>
    private EnginePreferences Preferences() =>
        new(new KeyValueFile(new DataFolder(Data), _background, new EngineLog(_log)), _mainThread);

    private SQLiteDatabaseAsync Open(IPreferences preferences, string name) =>
        new(preferences, name, new LocalSqliteStore(new DataFolder(Data), Shipped, new EngineLog(_log)), _background);

    /// <summary>
    /// The connection is closed on return, before the file serves as the source of a copy.
    /// </summary>
    private void ShipDatabase(string name, string marker)
    {
        using var connection = new SQLiteConnection(Path.Combine(Shipped, name));
        connection.CreateTable<ColoringImage>();
        connection.Insert(new ColoringImage { Name = "marker", Json = marker });
    }

    /// <summary>
    /// Gives null when the marker row is missing, and otherwise the text that names the shipped
    /// file.
    /// </summary>
    private static async Task<string?> Marker(SQLiteDatabaseAsync db) => (await db.GetAsync<ColoringImage>("marker"))?.Json;
}
