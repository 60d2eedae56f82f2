using System.Text.Json;
using Pellix.Data.Levels;
using Pellix.Engine.Diagnostics;
using static Pellix.LocalDatabase.QueryRows;

namespace Pellix.LocalDatabase;

/// <summary>
/// The stored levels, and which of them the player has completed. Every level read is normalised. The file is
/// outside input: a row that does not read as a level, or breaks the rules every level keeps, is left out of
/// every read with a warning naming it, so one bad row stops neither the level list nor the next level.
/// </summary>
internal sealed class LevelTables(SQLiteDatabaseAsync db, EngineLog? log)
{
    private const string ByNumber = "SELECT * FROM Level WHERE Number = ? LIMIT 1";
    private const string Previous = "SELECT * FROM Level WHERE Number < ? ORDER BY Number DESC";
    private const string Next = "SELECT * FROM Level WHERE Number > ? ORDER BY Number";
    private const string FirstUuids = "SELECT Uuid AS Str FROM Level ORDER BY Number LIMIT ?";
    private const string VersionByNumber = "SELECT Version AS Integer FROM Level WHERE Number = ? LIMIT 1";
    private const string Versions = "SELECT Number, Version FROM Level WHERE Number >= ? ORDER BY Number LIMIT ?";
    private const string PassedUuids = "SELECT LevelUuid AS Str FROM LevelStatistics WHERE IsCompleted = 1";
    private const string PassedCount = "SELECT COUNT(*) AS Integer FROM LevelStatistics WHERE IsCompleted = 1";
    private const string Count = "SELECT COUNT(*) AS Number FROM Level";
    private const string FirstNotCompleted =
        "SELECT * FROM Level WHERE Uuid NOT IN ( SELECT LevelUuid FROM LevelStatistics WHERE IsCompleted = 1 ) ORDER BY Number";
    private const string LastCompleted =
        "SELECT * FROM Level WHERE Uuid IN ( SELECT LevelUuid FROM LevelStatistics WHERE IsCompleted = 1 ) ORDER BY Number DESC";
    private const string LastCompletedNumber =
        "SELECT Level.Number AS Integer FROM Level WHERE Uuid IN ( SELECT LevelUuid FROM LevelStatistics WHERE IsCompleted = 1 ) ORDER BY Number DESC LIMIT 1";
    private const string DeleteByNumber = "DELETE FROM Level WHERE Number = ?";
    private const string LowestMissing =
        "SELECT CASE WHEN NOT EXISTS (SELECT 1 FROM Level WHERE Number = 1) THEN 1 " +
        "ELSE (SELECT MIN(L.Number + 1) FROM Level L WHERE L.Number >= 1 AND NOT EXISTS (SELECT 1 FROM Level N WHERE N.Number = L.Number + 1)) END AS Integer";

    public async Task<Core.Level?> GetLevel(string levelUuid) => await db.GetAsync<Level>(levelUuid) is { } row ? Playable(row) : null;

    public Task<Core.Level?> GetLevel(int levelNumber) => FirstLevel<Level>(ByNumber, levelNumber);

    public Task<Core.Level?> GetPreviousLevel(int number) => FirstLevel<Level>(Previous, number);

    public Task<Core.Level?> GetNextLevel(int number) => FirstLevel<Level>(Next, number);

    public async Task<Core.Level[]?> GetLevels() => (await db.GetAllAsync<Level>())?.Select(Playable).OfType<Core.Level>().ToArray();

    public async Task<string[]> GetFirstLevelsUuids(int levelsNumber) =>
        [.. (await db.QueryAsync<StringClass, Level>(FirstUuids, levelsNumber)).Select(r => r.Str!)];

    public Task DeleteLevel(string levelUuid) => db.DeleteAsync<Level>(levelUuid);

    public async Task<int> GetLevelVersion(string levelUuid) => (await db.GetAsync<Level>(levelUuid))?.Version ?? 0;

    public async Task<int> GetLevelVersion(int levelNumber) =>
        (await db.QueryAsync<IntClass, Level>(VersionByNumber, levelNumber)).FirstOrDefault()?.Integer ?? 0;

    public async Task<Dictionary<int, int>> GetLevelsVersions(int fromNumber, int levelsNumber)
    {
        var rows = await db.QueryAsync<LevelVersionClass, Level>(Versions, fromNumber, levelsNumber);
        var versions = new Dictionary<int, int>();
        foreach (var row in rows)
        {
            // Two stored rows of one number (stored by a full reload or an upload) must not stop the version check.
            if (!versions.TryAdd(row.Number, row.Version))
            {
                log?.Warning($"Two stored levels have the number {row.Number}; the version check compares the first.");
            }
        }

        return versions;
    }

    public Task UpdateLevels(Core.Level[] levels) => db.InsertOrReplaceAllAsync(levels.Select(Mapper.ToLocalLevel).ToArray());

    /// <summary>Every stored level replaced in one transaction, so an interruption keeps the old ones; an empty list changes nothing.</summary>
    public async Task ForceUpdateLevels(Core.Level[]? levels)
    {
        var rows = levels?.Select(Mapper.ToLocalLevel).ToArray();
        if (rows is { Length: > 0 })
        {
            await db.ReplaceAllAsync(rows);
        }
    }

    public async Task UpdateLevel(Core.Level level) => await db.InsertOrReplaceAsync(Mapper.ToLocalLevel(level));

    /// <summary>
    /// Stores the level in the place of whatever level holds its number, in one transaction: an interruption
    /// leaves the old level, never a gap. Statistics rows are not touched.
    /// </summary>
    public async Task ReplaceLevelByNumber(Core.Level level)
    {
        var row = Mapper.ToLocalLevel(level);
        await db.RunTransaction<Level>(c =>
        {
            c.Execute(DeleteByNumber, row.Number);
            c.InsertOrReplace(row);
        });
    }

    /// <summary>The lowest level number from 1 on that no stored level holds, so a hole in the stored run is filled first.</summary>
    public async Task<int> GetLowestMissingLevelNumber() =>
        (await db.QueryAsync<IntClass, Level>(LowestMissing)).FirstOrDefault()?.Integer ?? 1;

    public async Task<string[]> GetPassedLevelsIds() =>
        [.. (await db.QueryAsync<StringClass, LevelStatistics>(PassedUuids)).Select(r => r.Str!)];

    public async Task<int> GetPassedLevelsNumber() =>
        (await db.QueryAsync<IntClass, LevelStatistics>(PassedCount)).FirstOrDefault()?.Integer ?? 0;

    public async Task<int> GetLevelsNumber() => (await db.QueryAsync<NumberClass, Level>(Count)).FirstOrDefault()?.Number ?? 0;

    public Task<Core.Level?> GetFirstNotCompletedLevel() => FirstLevel<LevelStatistics>(FirstNotCompleted);

    public Task<Core.Level?> GetLastCompletedLevel() => FirstLevel<LevelStatistics>(LastCompleted);

    public async Task<int> GetLastCompletedLevelNumber() =>
        (await db.QueryAsync<IntClass, Level, LevelStatistics>(LastCompletedNumber)).FirstOrDefault()?.Integer ?? 0;

    // The rows come in the query's order and are mapped only until one plays, so a bad row gives way to the next.
    private async Task<Core.Level?> FirstLevel<TOther>(string query, params object[] args)
        where TOther : new() => (await db.QueryAsync<Level, Level, TOther>(query, args)).Select(Playable).FirstOrDefault(level => level is not null);

    /// <summary>The row as a level; null, with a warning naming the row, when it does not read or breaks the level rules.</summary>
    private Core.Level? Playable(Level row)
    {
        Firebase.Level record;
        try
        {
            record = row.ToLevelRecord();
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            log?.Warning($"{Named(row)} does not read as a level and is left out: {e.Message}");
            return null;
        }

        if (LevelRules.Broken(record) is { } reason)
        {
            log?.Warning($"{Named(row)} breaks the level rules and is left out: {reason}");
            return null;
        }

        return row.ToCoreLevel(record);
    }

    private static string Named(Level row) => $"The stored level {row.Number} (\"{row.Uuid}\")";
}
