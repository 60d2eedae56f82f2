using SQLite;

namespace Pellix.Platform.Sqlite;

/// <summary>Opens the game's SQLite files in the data folder, seeding them from the copies shipped with the game.</summary>
public interface ISqliteStore
{
    /// <summary>
    /// Opens the file, copying the shipped one first when the file is missing or <paramref name="replaceWithShipped"/>
    /// is set. A file that SQLite cannot read is kept beside a fresh copy.
    /// </summary>
    SQLiteConnection Open(string fileName, bool replaceWithShipped);
}
