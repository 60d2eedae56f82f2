/*
 * Builds the game database and the resources database as SQLite files from levels, pictures and
 * content nodes that were read beforehand. Write calls Build once per file, and Build opens a
 * connection on a temporary file, runs the callback that creates tables and inserts rows, then
 * puts the result at the final path. Node records go from their hosted form through the core form
 * to the local table form. Their version comes from the built-in remote config defaults.
 */
using System.Text.Json.Nodes;
using Pellix.Data.Json;
using Pellix.Data.Levels;
using Pellix.Data.RemoteConfig;
using Pellix.Platform.Storage;
using SQLite;
using LocalTables = Pellix.LocalDatabase;

namespace Pellix.Tools.Content;

/// <summary>
/// Writes the two database files the game ships: every table of the game file, the levels filled in, and
/// the resources file with its pictures. The level bonuses, daily missions, progress missions and the
/// levels' picture pieces ship filled in too, each stamped with its built-in content version, so the game
/// has them before it ever reaches the content tree, and the store build that never reaches one plays
/// with all of it. Each file is built under a temporary name and renamed into place.
/// </summary>
internal static class ShippedDatabases
{
    /// <summary>
    /// Leaving out pictures or nodes still gives both files with their tables, only without those
    /// rows. The game file is finished before the resources file is begun, so a failure in the
    /// second leaves the first already replaced.
    /// </summary>
    public static void Write(
        string folder,
        IReadOnlyList<LevelSource> levels,
        IReadOnlyList<Core.ColoringImage>? pictures = null,
        IReadOnlyDictionary<string, JsonObject>? nodes = null)
    {
        Build(Path.Combine(folder, LocalTables.SQLiteDatabaseAsync.ReleaseDatabase), connection =>
        {
            // The tables must exist before the inserts below.
            CreateGameTables(connection);
            // Each InsertAll runs in one transaction, so a table gets all its rows or none. The
            // Select is lazy: rows are mapped while they are inserted, and a mapping failure
            // surfaces here.
            connection.InsertAll(levels.Select(ToRow), runInTransaction: true);
            var tree = nodes ?? new Dictionary<string, JsonObject>();
            connection.InsertAll(LevelBonusRows(tree), runInTransaction: true);
            connection.InsertAll(DailyMissionRows(tree), runInTransaction: true);
            connection.InsertAll(ProgressMissionRows(tree), runInTransaction: true);
            connection.InsertAll(ConnectionRows(tree), runInTransaction: true);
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
        // A table left out here makes an insert into it fail. Write adds no rows of its own to the
        // statistics tables.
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

    /// <summary>
    /// The whole level is stored as JSON, with its uuid and number repeated as columns from the
    /// same object so that they agree. The version is the level's own, not a built-in one as for
    /// the node records. A level must have a uuid by now.
    /// </summary>
    private static LocalTables.Level ToRow(LevelSource source) => new()
    {
        Uuid = source.Level.uuid!,
        Number = source.Level.number,
        Json = JsonHelper.ToJson(source.Level),
        Version = source.Version,
    };

    private static IEnumerable<LocalTables.LevelBonus> LevelBonusRows(IReadOnlyDictionary<string, JsonObject> nodes)
    {
        var version = BuiltInVersion(Parameter.LevelsBonusesVersion);
        return NodeRecords.Read<Firebase.LevelBonus>(nodes, LevelBonusRules.Node)
            .Select(b => LocalTables.Mapper.ToLocalLevelBonus(Firebase.Mapper.ToCoreLevelBonus(b.Record), version));
    }

    private static IEnumerable<LocalTables.DailyMission> DailyMissionRows(IReadOnlyDictionary<string, JsonObject> nodes)
    {
        // Read once, so that all rows of the table carry the same version.
        var version = BuiltInVersion(Parameter.DailyMissionsVersion);
        // Unlike the other kinds, a daily mission goes through Fix before it is mapped.
        return NodeRecords.Read<Firebase.DailyMission>(nodes, DailyMissionRules.Node)
            .Select(m => LocalTables.Mapper.ToLocalDailyMission(Firebase.Mapper.ToCoreDailyMission(m.Record.Fix()), version));
    }

    private static IEnumerable<LocalTables.ProgressMission> ProgressMissionRows(IReadOnlyDictionary<string, JsonObject> nodes)
    {
        var version = BuiltInVersion(Parameter.ProgressMissionsVersion);
        return NodeRecords.Read<Firebase.ProgressMission>(nodes, ProgressMissionRules.Node)
            .Select(m => LocalTables.Mapper.ToLocalProgressMission(Firebase.Mapper.ToCoreProgressMission(m.Record), version));
    }

    private static IEnumerable<LocalTables.LevelColoringConnection> ConnectionRows(IReadOnlyDictionary<string, JsonObject> nodes)
    {
        var version = BuiltInVersion(Parameter.ColoringConnectionsVersion);
        return NodeRecords.Read<Firebase.LevelColoringConnection>(nodes, LevelPieces.ConnectionsNode)
            .Select(c => LocalTables.Mapper.ToLocalLevelColoringConnection(Firebase.Mapper.ToCoreLevelColoringConnection(c.Record), version));
    }

    /// <summary>
    /// Throws unless the parameter has exactly one default; text that gives no number counts as
    /// version 0.
    /// </summary>
    private static int BuiltInVersion(Parameter parameter) =>
        RemoteValueText.ParseInt(RemoteConfigDefaults.All.Single(d => d.Parameter == parameter).Text) ?? 0;

    private static void Build(string path, Action<SQLiteConnection> fill)
    {
        var temp = path + ".building";
        // A temporary file left by an interrupted run would be opened with its old rows still
        // inside. Delete does nothing when the file is absent.
        File.Delete(temp);
        // The connection must be closed before the copy, so that the file is complete and
        // released. If fill throws, the copy is never reached and the file at path stays as it
        // was.
        using (var connection = new SQLiteConnection(new SQLiteConnectionString(temp, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create, storeDateTimeAsTicks: true)))
        {
            fill(connection);
        }

        AtomicFile.Copy(temp, path);
        File.Delete(temp);
    }
}
