/*
 * Keeps progress missions, daily missions, daily bonuses and bonus actions in their SQLite tables
 * and converts them to and from the Core types. Each call goes through SQLiteDatabaseAsync, which
 * runs one operation at a time in the background; Mapper translates the rows, except that daily
 * bonuses are stored as the Core record itself. Mission reads then pass through ReadableRows.
 * Reads by SQL text create a missing table first and so find it empty, while reads built on
 * GetAllAsync hand a missing table on as null.
 */
using Pellix.Engine.Diagnostics;
using Pellix.Platform.Storage;

namespace Pellix.LocalDatabase;

/// <summary>
/// Progress and daily missions, daily-bonus sets and owned bonus power-ups. A mission row whose stored record
/// does not read is left out of every read with a warning naming it.
/// </summary>
internal sealed class ProgressTables(SQLiteDatabaseAsync db, EngineLog? log)
{
    private readonly ReadableRows _readable = new(log);

    /// <summary>
    /// Both ends are inclusive and both placeholders take the same level: level 12 finds a mission
    /// of levels 10 to 12.
    /// </summary>
    private const string CurrentProgress = "SELECT * FROM ProgressMission PM WHERE PM.Start <= ? AND PM.End >= ?";
    private const string ProgressCount = "SELECT COUNT(*) AS Number FROM ProgressMission";
    /// <summary>
    /// MAX over an empty table still returns one row, holding NULL, which is read as 0.
    /// </summary>
    private const string ProgressVersion = "SELECT MAX(Version) AS Number FROM ProgressMission";
    /// <summary>
    /// There is no LIMIT, so that ReadableRows.First can pass over an unreadable mission to the one
    /// with the next lower End.
    /// </summary>
    private const string LastCompletedProgress = "SELECT * FROM ProgressMission WHERE Current == End ORDER BY End DESC";
    /// <summary>
    /// The range tests Start alone: deleting 10 to 20 removes a mission of levels 18 to 25 but
    /// keeps one of levels 8 to 12.
    /// </summary>
    private const string DeleteProgress = "DELETE FROM ProgressMission WHERE Start >= ? AND Start <= ?";
    private const string DailyCount = "SELECT COUNT(*) AS Number FROM DailyMission";
    private const string DailyVersion = "SELECT MAX(Version) AS Number FROM DailyMission";
    private const string DailyByDate = "SELECT * FROM DailyMission WHERE Date = ?";
    private const string DeleteBonusSet = "DELETE FROM DailyBonus WHERE SetId = ?";
    private const string BonusSet = "SELECT * FROM DailyBonus WHERE SetId = ? ORDER BY DayNumber";
    private const string DeleteBonus = "DELETE FROM BonusAction WHERE Id = ?;";
    private const string DecrementBonus = "UPDATE BonusAction SET Number = ( SELECT (Number - 1) FROM BonusAction WHERE Id = ? ) WHERE Id = ?";
    private const string PurgeBonuses = "DELETE FROM BonusAction WHERE Number <= 0;";

    public async Task<Core.ProgressMission?> GetCurrentProgressMisssion(int levelNumber) =>
        _readable.First(await db.QueryAsync<ProgressMission, ProgressMission>(CurrentProgress, levelNumber, levelNumber), Mapper.ToCoreProgressMission, Named);

    /// <summary>Rewrites a stored mission keeping its stored version; a mission that is not stored is not added.</summary>
    public async Task UpdateProgressMission(Core.ProgressMission item)
    {
        // End is the primary key, so a mission whose End has changed does not find its former row.
        var stored = await db.GetAsync<ProgressMission>(item.End);
        if (stored is not null)
        {
            await db.InsertOrReplaceAsync(item.ToLocalProgressMission(stored.Version));
        }
    }

    public Task UpdateProgressMissions(Core.ProgressMission[] items, int version) =>
        db.InsertOrReplaceAllAsync(items?.Select(i => i.ToLocalProgressMission(version)).ToArray()!);

    public Task<int> GetProgressMissionsNumber() => Number<ProgressMission>(ProgressCount);

    public Task<int> GetMaxProgressMissionVersion() => Number<ProgressMission>(ProgressVersion);

    public async Task<Core.ProgressMission?> GetLastCompletedProgressMission() =>
        _readable.First(await db.QueryAsync<ProgressMission, ProgressMission>(LastCompletedProgress), Mapper.ToCoreProgressMission, Named);

    public Task DeleteProgressMissions(int fromNumber, int toNumber) => db.ExecuteAsync<ProgressMission>(DeleteProgress, fromNumber, toNumber);

    public Task ReplaceProgressMissions(Core.ProgressMission[] items, int fromNumber, int toNumber, int version)
    {
        // Mapped before the transaction opens, so an item that fails to map throws before a row is
        // deleted; the action below may run twice, when the table was missing.
        var rows = items.Select(i => i.ToLocalProgressMission(version)).ToArray();
        return db.RunTransaction<ProgressMission>(c =>
        {
            c.Execute(DeleteProgress, fromNumber, toNumber);
            // RunTransaction has already opened the transaction. OR REPLACE matters for a kept
            // mission that starts before the range but has the same End as a new one.
            c.InsertAll(rows, "OR REPLACE", runInTransaction: false);
        });
    }

    public async Task UpdateDailyMission(Core.DailyMission item, int version) => await db.InsertOrReplaceAsync(item.ToLocalDailyMission(version));

    public Task UpdateDailyMissions(Core.DailyMission[] items, int version) =>
        db.InsertOrReplaceAllAsync(items?.Select(i => i.ToLocalDailyMission(version)).ToArray()!);

    public Task<int> GetDailyMissionsNumber() => Number<DailyMission>(DailyCount);

    public Task<int> GetMaxDailyMissionVersion() => Number<DailyMission>(DailyVersion);

    public async Task<int> GetDailyMissionVersion(int dayNumber) => (await db.GetAsync<DailyMission>(dayNumber))?.Version ?? 0;

    /// <summary>
    /// Completion is read from the mapped mission, as the table has no column for it, so the whole
    /// table is loaded and sorted first.
    /// </summary>
    public async Task<Core.DailyMission?> GetLastCompletedDailyMission() =>
        (await DailyMissionsByDay())?.LastOrDefault(m => m.IsCompleted);

    public async Task<Core.DailyMission?> GetDailyMission(DateTime date) =>
        _readable.First(await db.QueryAsync<DailyMission, DailyMission>(DailyByDate, StoredDate.ToDayText(date)), Mapper.ToCoreDailyMission, Named);

    public async Task<Core.DailyMission?> GetFirstNotCompletedDailyMission() =>
        (await DailyMissionsByDay())?.FirstOrDefault(m => !m.IsCompleted);

    public Task UpdateDailyBonus(Core.DailyBonus item) => db.InsertOrReplaceAsync(item);

    public Task AddDailyBonuses(Core.DailyBonus[] items) => db.InsertAllAsync(items);

    public Task DeleteDailyBonusSet(string setId) => db.ExecuteAsync<Core.DailyBonus>(DeleteBonusSet, setId);

    public async Task<Core.DailyBonus[]> GetDailyBonusSet(string setId) => [.. await db.QueryAsync<Core.DailyBonus, Core.DailyBonus>(BonusSet, setId)];

    public Task AddBonus(Core.BonusAction bonusAction) => db.InsertAsync(bonusAction.ToLocalBonusAction());

    /// <summary>
    /// Null means the table is missing; an empty array means it holds no rows.
    /// </summary>
    public async Task<Core.BonusAction[]?> GetBonusActions() => (await db.GetAllAsync<BonusAction>())?.Select(Mapper.ToCoreBonusAction).ToArray();

    /// <summary>Takes one use, or the whole row; rows left without uses go, whichever row brought them there.</summary>
    public async Task ConsumeBonus(int id, bool isCompletely)
    {
        if (isCompletely)
        {
            await db.ExecuteAsync<BonusAction>(DeleteBonus, id);
            return;
        }

        // Number 3 becomes 2 and the row stays; Number 1 becomes 0 and the next statement deletes
        // it.
        await db.ExecuteAsync<BonusAction>(DecrementBonus, id, id);
        await db.ExecuteAsync<BonusAction>(PurgeBonuses);
    }

    private async Task<Core.DailyMission[]?> DailyMissionsByDay() =>
        await db.GetAllAsync<DailyMission>() is { } rows ? [.. _readable.All(rows, Mapper.ToCoreDailyMission, Named).OrderBy(m => m.DayNumber)] : null;

    /// <summary>
    /// The query must name its result Number to match NumberClass; TTable only tells QueryAsync
    /// which table to create first.
    /// </summary>
    private async Task<int> Number<TTable>(string query)
        where TTable : new() => (await db.QueryAsync<NumberClass, TTable>(query)).FirstOrDefault()?.Number ?? 0;

    private static string Named(ProgressMission row) => $"The stored progress mission of levels {row.Start} to {row.End}";

    private static string Named(DailyMission row) => $"The stored daily mission of day {row.DayNumber}";
}
