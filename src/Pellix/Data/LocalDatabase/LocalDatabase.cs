/*
 * Joins four groups of tables into one ILocalDatabase: statistics, levels, progress (missions,
 * daily bonuses and bonus actions) and colouring, which also covers the level bonuses. The
 * constructor makes one connection per database file and hands them to the table classes, which
 * share the connection to the player's file. Each public call then goes to a single table class
 * and returns its task as it is, so results and faults reach the caller unchanged. The queries,
 * mapping and transactions belong to those classes, and this one holds no data beyond the
 * connections and tables. Dispose closes both connections and ends the use of the object.
 */
using Pellix.Data.Preferences;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Timing;
using Pellix.Platform.Sqlite;

namespace Pellix.LocalDatabase;

/// <summary>
/// The local database over its two files: the player's file holds every table but the pictures, which live in
/// the resources file. Both files are opened, and copied out first when needed, while this is built.
/// </summary>
public sealed class LocalDatabase : ILocalDatabase, IDisposable
{
    /// <summary>
    /// Shared by all four table classes. The level queries look up completed uuids in
    /// LevelStatistics, so Level and LevelStatistics have to be reached through the same
    /// connection.
    /// </summary>
    private readonly SQLiteDatabaseAsync _userDatabase;
    /// <summary>
    /// Given to the colouring tables only; the other three classes work on the player's file alone.
    /// </summary>
    private readonly SQLiteDatabaseAsync _resourcesDatabase;
    private readonly StatisticsTables _statistics;
    /// <summary>
    /// Reads statistics rows as well as levels, because completion is decided by IsCompleted in
    /// LevelStatistics. A change to how statistics are stored can therefore change which level
    /// comes next.
    /// </summary>
    private readonly LevelTables _levels;
    private readonly ProgressTables _progress;
    private readonly ColoringTables _coloring;

    /// <summary>
    /// The log may be left out: the level tables then still drop bad rows but give no warning about
    /// them. The colouring tables are given no log at all.
    /// </summary>
    public LocalDatabase(IPreferences preferences, ISqliteStore store, IBackgroundWork background, EngineLog? log = null)
    {
        // The two connections differ only in the database name and share the preferences, store
        // and background work. They come before the tables because each table class takes its
        // connection when it is built.
        _userDatabase = new SQLiteDatabaseAsync(preferences, SQLiteDatabaseAsync.ReleaseDatabase, store, background);
        _resourcesDatabase = new SQLiteDatabaseAsync(preferences, SQLiteDatabaseAsync.ResourcesDatabase, store, background);
        _statistics = new StatisticsTables(_userDatabase, log);
        _levels = new LevelTables(_userDatabase, log);
        _progress = new ProgressTables(_userDatabase, log);
        _coloring = new ColoringTables(_userDatabase, _resourcesDatabase);
    }

    /// <summary>
    /// Here and in the calls below the table's task is returned without being awaited, so a failure
    /// in the query surfaces when the caller awaits it.
    /// </summary>
    public Task<LevelStatistics?> GetLevelStatistics(string levelUuid) => _statistics.GetLevelStatistics(levelUuid);

    public Task<LevelStatistics[]> GetAllLevelStatistics() => _statistics.GetAllLevelStatistics();

    public Task UpdateLevelStatistics(LevelStatistics statistics) => _statistics.UpdateLevelStatistics(statistics);

    public Task RemoveLevelStatistics(string levelUuid) => _statistics.RemoveLevelStatistics(levelUuid);

    public Task AddGameStatistics(Core.GameStatistics statistics) => _statistics.AddGameStatistics(statistics);

    public Task SaveGameStatistics(LevelStatistics level, Core.GameStatistics game) => _statistics.SaveGameStatistics(level, game);

    public Task<Core.GameStatistics[]?> GetAllGamesStatistics() => _statistics.GetAllGamesStatistics();

    public Task<Core.GameStatistics[]?> GetLevelGamesStatistics(string levelUuid) => _statistics.GetLevelGamesStatistics(levelUuid);

    public Task<int> GetAllLevelStatisticsNumber() => _statistics.GetAllLevelStatisticsNumber();

    public Task<NumberStatistics?> GetNumbersStatistics(string uuid) => _statistics.GetNumbersStatistics(uuid);

    public Task<NumberStatistics[]> GetNumbersStatistics() => _statistics.GetNumbersStatistics();

    public Task<Core.GameStatistics[]> GetLastGamesStatistics(int number) => _statistics.GetLastGamesStatistics(number);

    public Task<Core.GameStatistics?> GetLastLevelGameStatistics(int levelNumber) => _statistics.GetLastLevelGameStatistics(levelNumber);

    public Task<int> GetGameStatisticsTotalScore() => _statistics.GetGameStatisticsTotalScore();

    public Task<int> GetGameStatisticsTotalStarsNumber() => _statistics.GetGameStatisticsTotalStarsNumber();

    public Task<Core.Level?> GetLevel(string levelUuid) => _levels.GetLevel(levelUuid);

    public Task<Core.Level?> GetLevel(int levelNumber) => _levels.GetLevel(levelNumber);

    /// <summary>
    /// The rows below the number come highest first and are tried until one plays: asked for the
    /// level before 5 when row 4 does not read, it gives level 3.
    /// </summary>
    public Task<Core.Level?> GetPreviousLevel(int number) => _levels.GetPreviousLevel(number);

    public Task<Core.Level?> GetNextLevel(int number) => _levels.GetNextLevel(number);

    /// <summary>
    /// Null comes through only when the table read itself gives null. Rows that cannot be played
    /// are dropped one by one, so an array can be shorter than the table, or empty. The query sets
    /// no order, so sort by number where order matters.
    /// </summary>
    public Task<Core.Level[]?> GetLevels() => _levels.GetLevels();

    public Task<string[]> GetFirstLevelsUuids(int levelsNumber) => _levels.GetFirstLevelsUuids(levelsNumber);

    public Task DeleteLevel(string levelUuid) => _levels.DeleteLevel(levelUuid);

    public Task<int> GetLevelVersion(string levelUuid) => _levels.GetLevelVersion(levelUuid);

    public Task<int> GetLevelVersion(int levelNumber) => _levels.GetLevelVersion(levelNumber);

    /// <summary>
    /// When two rows share a number the first one read keeps its place in the dictionary and the
    /// second only causes a warning, since adding it plainly would throw on the duplicate key.
    /// </summary>
    public Task<Dictionary<int, int>> GetLevelsVersions(int fromNumber, int levelsNumber) => _levels.GetLevelsVersions(fromNumber, levelsNumber);

    /// <summary>
    /// Rows are replaced by key, not by number, so a level under a new uuid is stored beside an
    /// older one with the same number. ReplaceLevelByNumber is the call that removes the older one.
    /// </summary>
    public Task UpdateLevels(Core.Level[] levels) => _levels.UpdateLevels(levels);

    /// <summary>
    /// The whole list is mapped before the database is touched, so a null level in it throws while
    /// the stored levels are still in place.
    /// </summary>
    public Task ForceUpdateLevels(Core.Level[]? levels) => _levels.ForceUpdateLevels(levels);

    public Task UpdateLevel(Core.Level level) => _levels.UpdateLevel(level);

    /// <summary>
    /// Deleting by number and then inserting by key covers both kinds of clash. If "a" holds number
    /// 5 and "b" comes in for 5, the delete removes "a"; if "b" was stored under 7, the insert
    /// moves it to 5 and leaves 7 empty.
    /// </summary>
    public Task ReplaceLevelByNumber(Core.Level level) => _levels.ReplaceLevelByNumber(level);

    /// <summary>
    /// Without a level 1 the answer is 1. Otherwise it is the smallest successor that is not
    /// stored: levels 1, 2 and 4 give the candidates 3 and 5, so 3; an unbroken run from 1 to 4
    /// gives 5.
    /// </summary>
    public Task<int> GetLowestMissingLevelNumber() => _levels.GetLowestMissingLevelNumber();

    public Task<string[]> GetPassedLevelsIds() => _levels.GetPassedLevelsIds();

    public Task<int> GetPassedLevelsNumber() => _levels.GetPassedLevelsNumber();

    public Task<int> GetLevelsNumber() => _levels.GetLevelsNumber();

    /// <summary>
    /// A level with no statistics row counts as not completed, so a newly stored level with a low
    /// number comes before higher open ones.
    /// </summary>
    public Task<Core.Level?> GetFirstNotCompletedLevel() => _levels.GetFirstNotCompletedLevel();

    /// <summary>
    /// Last means the highest number among the completed levels, not the one finished most
    /// recently.
    /// </summary>
    public Task<Core.Level?> GetLastCompletedLevel() => _levels.GetLastCompletedLevel();

    /// <summary>
    /// Gives 0 when no stored level is completed. The row is not parsed, so this can name a higher
    /// level than GetLastCompletedLevel, which passes over rows that cannot be played.
    /// </summary>
    public Task<int> GetLastCompletedLevelNumber() => _levels.GetLastCompletedLevelNumber();

    public Task<Core.ProgressMission?> GetCurrentProgressMisssion(int levelNumber) => _progress.GetCurrentProgressMisssion(levelNumber);

    public Task UpdateProgressMission(Core.ProgressMission item) => _progress.UpdateProgressMission(item);

    public Task UpdateProgressMissions(Core.ProgressMission[] items, int version) => _progress.UpdateProgressMissions(items, version);

    public Task<int> GetProgressMissionsNumber() => _progress.GetProgressMissionsNumber();

    public Task<int> GetMaxProgressMissionVersion() => _progress.GetMaxProgressMissionVersion();

    public Task<Core.ProgressMission?> GetLastCompletedProgressMission() => _progress.GetLastCompletedProgressMission();

    public Task DeleteProgressMissions(int fromNumber, int toNumber) => _progress.DeleteProgressMissions(fromNumber, toNumber);

    public Task ReplaceProgressMissions(Core.ProgressMission[] items, int fromNumber, int toNumber, int version) =>
        _progress.ReplaceProgressMissions(items, fromNumber, toNumber, version);

    public Task UpdateDailyMission(Core.DailyMission item, int version) => _progress.UpdateDailyMission(item, version);

    public Task UpdateDailyMissions(Core.DailyMission[] items, int version) => _progress.UpdateDailyMissions(items, version);

    public Task<int> GetDailyMissionsNumber() => _progress.GetDailyMissionsNumber();

    public Task<int> GetMaxDailyMissionVersion() => _progress.GetMaxDailyMissionVersion();

    public Task<int> GetDailyMissionVersion(int dayNumber) => _progress.GetDailyMissionVersion(dayNumber);

    public Task<Core.DailyMission?> GetLastCompletedDailyMission() => _progress.GetLastCompletedDailyMission();

    public Task<Core.DailyMission?> GetDailyMission(DateTime date) => _progress.GetDailyMission(date);

    public Task<Core.DailyMission?> GetFirstNotCompletedDailyMission() => _progress.GetFirstNotCompletedDailyMission();

    public Task UpdateDailyBonus(Core.DailyBonus item) => _progress.UpdateDailyBonus(item);

    public Task AddDailyBonuses(Core.DailyBonus[] items) => _progress.AddDailyBonuses(items);

    public Task DeleteDailyBonusSet(string setId) => _progress.DeleteDailyBonusSet(setId);

    public Task<Core.DailyBonus[]> GetDailyBonusSet(string setId) => _progress.GetDailyBonusSet(setId);

    public Task AddBonus(Core.BonusAction bonusAction) => _progress.AddBonus(bonusAction);

    public Task<Core.BonusAction[]?> GetBonusActions() => _progress.GetBonusActions();

    public Task ConsumeBonus(int id, bool isCompletely) => _progress.ConsumeBonus(id, isCompletely);

    public Task SyncColoringStatistics() => _coloring.SyncColoringStatistics();

    public Task UpdateColoringConnections(Core.LevelColoringConnection[] connections, int version) => _coloring.UpdateColoringConnections(connections, version);

    public Task<int> GetMaxColoringConnectionVersion() => _coloring.GetMaxColoringConnectionVersion();

    /// <summary>
    /// Pictures are in the resources file, while the statistics of their pieces are in the player's
    /// file.
    /// </summary>
    public Task<Core.ColoringImage?> GetColoringImage(string imageName) => _coloring.GetColoringImage(imageName);

    public Task UpdateColoringImage(Core.ColoringImage coloringImage) => _coloring.UpdateColoringImage(coloringImage);

    public Task<string[]> GetLevelColoringImagesNames(int levelNumber) => _coloring.GetLevelColoringImagesNames(levelNumber);

    public Task<(string ColoringName, string PieceName)[]> GetLevelColoringPiecesNames(int levelNumber) => _coloring.GetLevelColoringPiecesNames(levelNumber);

    public Task<Core.ColoringImageInfo[]> GetColoringImagesInfo() => _coloring.GetColoringImagesInfo();

    public Task<string[]?> GetColoringPieceBasicColor(string coloringName, string pieceName) => _coloring.GetColoringPieceBasicColor(coloringName, pieceName);

    public Task<Color?> GetColoringPieceColor(string coloringName, string pieceName) => _coloring.GetColoringPieceColor(coloringName, pieceName);

    public Task<Dictionary<string, Color>> GetColoringPiecesColors(string coloringName) => _coloring.GetColoringPiecesColors(coloringName);

    public Task<Dictionary<string, string[]>> GetColoringPiecesBasicColors(string coloringName) => _coloring.GetColoringPiecesBasicColors(coloringName);

    public Task<string?> GetNotShownColoringPiecesColoringName() => _coloring.GetNotShownColoringPiecesColoringName();

    public Task<bool> HasColoringPieceStatistics(string coloringName, string pieceName) => _coloring.HasColoringPieceStatistics(coloringName, pieceName);

    public Task<ColoringStatistics?> GetColoringPieceStatistics(string coloringName, string pieceName) => _coloring.GetColoringPieceStatistics(coloringName, pieceName);

    public Task<Dictionary<string, ColoringStatistics>> GetColoringPiecesStatistics(string coloringName) => _coloring.GetColoringPiecesStatistics(coloringName);

    public Task AddColoringStatistics(ColoringStatistics coloringStatistics) => _coloring.AddColoringStatistics(coloringStatistics);

    public Task UpdateColoringStatistics(ColoringStatistics coloringStatistics) => _coloring.UpdateColoringStatistics(coloringStatistics);

    /// <summary>
    /// Level bonuses are kept by the colouring tables, not the level tables, so changes to how they
    /// are stored belong there.
    /// </summary>
    public Task<Core.LevelBonus[]?> GetLevelsBonuses() => _coloring.GetLevelsBonuses();

    public Task<int> GetMaxLevelsBonusesVersion() => _coloring.GetMaxLevelsBonusesVersion();

    public Task<Core.LevelBonus?> GetLevelBonus(int levelNumber) => _coloring.GetLevelBonus(levelNumber);

    public Task<Core.LevelBonus?> GetNextLevelBonus(int lastCompletedLevelNumber) => _coloring.GetNextLevelBonus(lastCompletedLevelNumber);

    public Task UpdateLevelsBonuses(Core.LevelBonus[] levelsBonuses, int version) => _coloring.UpdateLevelsBonuses(levelsBonuses, version);

    /// <summary>
    /// The time travels as text. When a bonus is mapped back, text that StoredDate.Parse turns into
    /// null becomes DateTime.MinValue, so write it in the form StoredDate.ToText gives.
    /// </summary>
    public Task UpdateLevelBonusResetTime(int levelNumber, string bonusResetTime) => _coloring.UpdateLevelBonusResetTime(levelNumber, bonusResetTime);

    public Task DeleteLevelBonus(int levelNumber) => _coloring.DeleteLevelBonus(levelNumber);

    /// <summary>
    /// Closes both connections because they were made here; the preferences, store, background work
    /// and log came from the caller and are left alone. The table classes still hold the closed
    /// connections, so let running calls finish first and make none afterwards.
    /// </summary>
    public void Dispose()
    {
        _userDatabase.Dispose();
        _resourcesDatabase.Dispose();
    }
}
