using System.Text.Json.Nodes;
using Pellix.Data.Json;
using Pellix.Data.RemoteConfig;
using Pellix.Platform.Storage;
using SQLite;
using LocalTables = Pellix.LocalDatabase;

namespace Pellix.Tools.Content;

/// <summary>
/// Writes the two database files the game ships: every table of the game file, the levels filled in, and
/// the resources file with its pictures. The level bonuses ship filled in too, stamped with the built-in
/// content version, so the game has them before it ever reaches the content tree. Each is built under a temporary name and renamed into place.
/// </summary>
internal static class ShippedDatabases
{
    public static void Write(
        string folder,
        IReadOnlyList<LevelSource> levels,
        IReadOnlyList<Core.ColoringImage>? pictures = null,
        IReadOnlyDictionary<string, JsonObject>? nodes = null)
    {
        Build(Path.Combine(folder, LocalTables.SQLiteDatabaseAsync.ReleaseDatabase), connection =>
        {
            CreateGameTables(connection);
            connection.InsertAll(levels.Select(ToRow), runInTransaction: true);
            connection.InsertAll(LevelBonusRows(nodes ?? new Dictionary<string, JsonObject>()), runInTransaction: true);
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

    private static IEnumerable<LocalTables.LevelBonus> LevelBonusRows(IReadOnlyDictionary<string, JsonObject> nodes)
    {
        var version = RemoteValueText.ParseInt(RemoteConfigDefaults.All.Single(d => d.Parameter == Parameter.LevelsBonusesVersion).Text) ?? 0;
        return NodeRecords.Read<Firebase.LevelBonus>(nodes, LevelBonusRules.Node)
            .Select(b => LocalTables.Mapper.ToLocalLevelBonus(Firebase.Mapper.ToCoreLevelBonus(b.Record), version));
    }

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
