using Pellix.Engine.Diagnostics;
using static Pellix.LocalDatabase.QueryRows;

namespace Pellix.LocalDatabase;

/// <summary>
/// One row per level of running statistics, and one row per finished game, only ever added. A game row whose
/// stored lists do not read is left out of every read with a warning naming it.
/// </summary>
internal sealed class StatisticsTables(SQLiteDatabaseAsync db, EngineLog? log)
{
    private readonly ReadableRows _readable = new(log);

    private const string Count = "SELECT COUNT(*) AS Number FROM LevelStatistics";
    private const string NumbersSelect =
        "SELECT L.Number, LS.BestScore, LS.MaxStarsNumber, LS.IsCompleted, LS.EarnedColorHex FROM LevelStatistics LS INNER JOIN Level L ON L.Uuid = LS.LevelUuid";
    private const string NumbersOfUuid = NumbersSelect + " WHERE L.Uuid = ?";
    private const string LastGames = "SELECT * FROM GameStatistics GS ORDER BY GS.Id DESC LIMIT ?";
    private const string LastLevelGame = "SELECT * FROM GameStatistics GS WHERE GS.LevelNumber = ? ORDER BY GS.Id DESC";
    private const string TotalScore = "SELECT SUM(Score) AS Integer FROM GameStatistics WHERE GameResult = 0";
    private const string TotalStars = "SELECT SUM(StarsNumber) AS Integer FROM GameStatistics WHERE GameResult = 0";

    /// <summary>Null only when the level has no row; a failed read faults rather than looking like no row.</summary>
    public Task<LevelStatistics?> GetLevelStatistics(string levelUuid) => db.GetAsync<LevelStatistics>(levelUuid);

    public async Task<LevelStatistics[]> GetAllLevelStatistics() => await db.GetAllAsync<LevelStatistics>() ?? [];

    public Task UpdateLevelStatistics(LevelStatistics statistics) => db.InsertOrReplaceAsync(statistics);

    public Task RemoveLevelStatistics(string levelUuid) => db.DeleteAsync<LevelStatistics>(levelUuid);

    public Task AddGameStatistics(Core.GameStatistics statistics) => db.InsertAsync(statistics.ToLocalGameStatistics());

    // One transaction: an attempt is never counted without its game, nor a game stored without its attempt.
    public Task SaveGameStatistics(LevelStatistics level, Core.GameStatistics game)
    {
        var row = game.ToLocalGameStatistics();
        return db.RunTransaction<LevelStatistics, GameStatistics>(c =>
        {
            c.InsertOrReplace(level);
            c.Insert(row);
        });
    }

    public async Task<Core.GameStatistics[]?> GetAllGamesStatistics() =>
        await db.GetAllAsync<GameStatistics>() is { } rows ? _readable.All(rows, Mapper.ToCoreGameStatistics, Named) : null;

    public async Task<Core.GameStatistics[]?> GetLevelGamesStatistics(string levelUuid) =>
        (await GetAllGamesStatistics())?.Where(g => string.Equals(g.LevelId, levelUuid, StringComparison.Ordinal)).ToArray();

    public async Task<int> GetAllLevelStatisticsNumber() =>
        (await db.QueryAsync<NumberClass, LevelStatistics>(Count)).FirstOrDefault()?.Number ?? 0;

    public async Task<NumberStatistics?> GetNumbersStatistics(string uuid) =>
        (await db.QueryAsync<NumberStatistics, LevelStatistics, Level>(NumbersOfUuid, uuid)).FirstOrDefault();

    public async Task<NumberStatistics[]> GetNumbersStatistics() =>
        [.. await db.QueryAsync<NumberStatistics, LevelStatistics, Level>(NumbersSelect)];

    public async Task<Core.GameStatistics[]> GetLastGamesStatistics(int number) =>
        _readable.All(await db.QueryAsync<GameStatistics, GameStatistics>(LastGames, number), Mapper.ToCoreGameStatistics, Named);

    // The rows come newest first and are read until one reads, so a bad last game gives way to the one before.
    public async Task<Core.GameStatistics?> GetLastLevelGameStatistics(int levelNumber) =>
        _readable.First(await db.QueryAsync<GameStatistics, GameStatistics>(LastLevelGame, levelNumber), Mapper.ToCoreGameStatistics, Named);

    public async Task<int> GetGameStatisticsTotalScore() =>
        (await db.QueryAsync<IntClass, GameStatistics>(TotalScore)).FirstOrDefault()?.Integer ?? 0;

    public async Task<int> GetGameStatisticsTotalStarsNumber() =>
        (await db.QueryAsync<IntClass, GameStatistics>(TotalStars)).FirstOrDefault()?.Integer ?? 0;

    private static string Named(GameStatistics row) => $"The stored game {row.Id} of level {row.LevelNumber}";
}
