using Pellix.Data.Json;
using Pellix.Platform.Storage;
using SQLite;
using LocalTables = Pellix.LocalDatabase;

namespace Pellix.Tools.Content;

/// <summary>
/// Writes the two database files the game ships: every table of the game file, the levels filled in, and
/// the resources file with its pictures. Each is built under a temporary name and renamed into place.
/// </summary>
internal static class ShippedDatabases
{
    public static void Write(string folder, IReadOnlyList<LevelSource> levels, IReadOnlyList<Core.ColoringImage>? pictures = null)
    {
        Build(Path.Combine(folder, LocalTables.SQLiteDatabaseAsync.ReleaseDatabase), connection =>
        {
            CreateGameTables(connection);
            connection.InsertAll(levels.Select(ToRow), runInTransaction: true);
        });
        Build(Path.Combine(folder, LocalTables.SQLiteDatabaseAsync.ResourcesDatabase), connection =>
        {
            connection.CreateTable<LocalTables.ColoringImage>();
            connection.InsertAll(
                (pictures ?? []).Select(p => LocalTables.Mapper.ToLocalColoringImage(p, LocalTables.SQLiteDatabaseAsync.ResourcesDatabaseVersion)),
                runInTransaction: true);
        });
    }

    public static void CreateGameTables(SQLiteConnection connection)
    {
        connection.CreateTable<LocalTables.Level>();
        connection.CreateTable<LocalTables.LevelStatistics>();
        connection.CreateTable<LocalTables.GameStatistics>();
        connection.CreateTable<LocalTables.ProgressMission>();
        connection.CreateTable<LocalTables.DailyMission>();
        LocalTables.SQLiteDatabaseAsync.CreateDailyBonusTable(connection);
        connection.CreateTable<LocalTables.BonusAction>();
        connection.CreateTable<LocalTables.LevelBonus>();
        connection.CreateTable<LocalTables.LevelColoringConnection>();
        connection.CreateTable<LocalTables.ColoringStatistics>();
    }

    private static LocalTables.Level ToRow(LevelSource source) => new()
    {
        Uuid = source.Level.uuid!,
        Number = source.Level.number,
        Json = JsonHelper.ToJson(source.Level),
        Version = source.Version,
    };

    private static void Build(string path, Action<SQLiteConnection> fill)
    {
        var temp = path + ".building";
        File.Delete(temp);
        using (var connection = new SQLiteConnection(new SQLiteConnectionString(temp, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create, storeDateTimeAsTicks: true)))
        {
            fill(connection);
        }

        AtomicFile.Copy(temp, path);
        File.Delete(temp);
    }
}
