using Pellix.Engine.Diagnostics;
using Pellix.Platform.Storage;
using SQLite;

namespace Pellix.Platform.Sqlite;

/// <summary>SQLite files in the player's data folder, seeded from the shipped copies in the content folder.</summary>
public sealed class LocalSqliteStore(DataFolder folder, string shippedFolder, EngineLog log) : ISqliteStore
{
    private const SQLiteOpenFlags Flags = SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create | SQLiteOpenFlags.FullMutex;

    public SQLiteConnection Open(string fileName, bool replaceWithShipped)
    {
        var path = folder.File(fileName);
        var shipped = SafePath.Inside(shippedFolder, fileName);
        if (replaceWithShipped || !File.Exists(path))
        {
            CopyShipped(shipped, path);
        }

        try
        {
            RefuseEmptyCopy(path, shipped);
            return OpenChecked(path);
        }
        catch (SQLiteException e) when (e.Result is SQLite3.Result.NonDBFile or SQLite3.Result.Corrupt)
        {
            var aside = AtomicFile.SetAside(path, "corrupt");
            SetAsideJournals(path);
            log.Warning($"The saved game data in {fileName} is damaged and could not be read. It was kept as {Path.GetFileName(aside)}; the game starts with fresh data.");
            CopyShipped(shipped, path);
            return OpenChecked(path);
        }
    }

    // A journal left by the damaged file would be played back into the fresh copy and damage it too.
    private static void SetAsideJournals(string path)
    {
        foreach (var journal in (ReadOnlySpan<string>)[path + "-journal", path + "-wal", path + "-shm"])
        {
            if (File.Exists(journal))
            {
                AtomicFile.SetAside(journal, "corrupt");
            }
        }
    }

    private static void CopyShipped(string shipped, string path)
    {
        if (File.Exists(shipped))
        {
            AtomicFile.Copy(shipped, path);
        }
        else if (File.Exists(path))
        {
            // Without a shipped copy the file starts empty and its tables are made on first use.
            File.Delete(path);
        }
    }

    // SQLite reads an empty file as an empty database: where the game ships one, an empty file was cut short.
    private static void RefuseEmptyCopy(string path, string shipped)
    {
        if (File.Exists(shipped) && new FileInfo(path).Length == 0)
        {
            throw SQLiteException.New(SQLite3.Result.Corrupt, "the file is empty");
        }
    }

    private static SQLiteConnection OpenChecked(string path)
    {
        var connection = new SQLiteConnection(new SQLiteConnectionString(path, Flags, storeDateTimeAsTicks: true));
        try
        {
            // The check reports damage it finds as text rather than as a failure.
            var verdict = connection.ExecuteScalar<string>("PRAGMA quick_check");
            if (verdict != "ok")
            {
                throw SQLiteException.New(SQLite3.Result.Corrupt, verdict);
            }

            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
