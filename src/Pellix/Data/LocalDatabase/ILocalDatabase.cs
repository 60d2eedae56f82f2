/*
 * Declares the asynchronous reads and writes for the statistics, levels, missions, bonuses and
 * colourings kept on the device; LocalDatabase implements it by handing each call to one of four
 * table classes. A level can be named by its uuid or by its number: single rows are fetched and
 * deleted by uuid, while the number gives the order of play and can be held by two rows at once.
 * Completion is not stored with a level but read from its statistics row, so finding the first
 * open or last completed level needs both sets of rows.
 */
using Pellix.Engine.Drawing;

namespace Pellix.LocalDatabase;

/// <summary>
/// Everything the game stores on the device beyond small settings. Reads by key give null only for a missing
/// row or table; every other failure faults the task, as do writes other than constraint violations.
/// </summary>
public interface ILocalDatabase
{
    Task<LevelStatistics?> GetLevelStatistics(string levelUuid);

    Task<LevelStatistics[]> GetAllLevelStatistics();

    Task UpdateLevelStatistics(LevelStatistics statistics);

    Task RemoveLevelStatistics(string levelUuid);

    Task AddGameStatistics(Core.GameStatistics statistics);

    /// <summary>A finished game: its level's row and its own row, written together or not at all.</summary>
    Task SaveGameStatistics(LevelStatistics level, Core.GameStatistics game);

    Task<Core.GameStatistics[]?> GetAllGamesStatistics();

    Task<Core.GameStatistics[]?> GetLevelGamesStatistics(string levelUuid);

    Task<int> GetAllLevelStatisticsNumber();

    Task<NumberStatistics?> GetNumbersStatistics(string uuid);

    Task<NumberStatistics[]> GetNumbersStatistics();

    Task<Core.GameStatistics[]> GetLastGamesStatistics(int number);

    Task<Core.GameStatistics?> GetLastLevelGameStatistics(int levelNumber);

    Task<int> GetGameStatisticsTotalScore();

    Task<int> GetGameStatisticsTotalStarsNumber();

    Task<Core.Level?> GetLevel(string levelUuid);

    /// <summary>
    /// One row at most is looked at. If that row does not read or breaks the level rules the answer
    /// is null, so null here does not prove that the number is free.
    /// </summary>
    Task<Core.Level?> GetLevel(int levelNumber);

    Task<Core.Level?> GetPreviousLevel(int number);

    /// <summary>
    /// Takes the nearest number strictly above the given one and steps over holes: with levels 3
    /// and 6 stored, asking after 3 gives 6. Null means that no higher level can be played, not
    /// just that the following number is missing.
    /// </summary>
    Task<Core.Level?> GetNextLevel(int number);

    Task<Core.Level[]?> GetLevels();

    Task<string[]> GetFirstLevelsUuids(int levelsNumber);

    Task DeleteLevel(string levelUuid);

    /// <summary>
    /// 0 stands for a level that is not stored, so a row stored with version 0 looks the same to
    /// the caller. The level's JSON is not parsed, so a level that GetLevel leaves out still
    /// reports its version.
    /// </summary>
    Task<int> GetLevelVersion(string levelUuid);

    Task<int> GetLevelVersion(int levelNumber);

    /// <summary>
    /// The second argument limits the rows, not the span of numbers: with levels 1, 2 and 5 stored,
    /// asking for two from 2 gives 2 and 5. A number that is not stored has no entry.
    /// </summary>
    Task<Dictionary<int, int>> GetLevelsVersions(int fromNumber, int levelsNumber);

    Task UpdateLevels(Core.Level[] levels);

    Task ForceUpdateLevels(Core.Level[]? levels);

    Task UpdateLevel(Core.Level level);

    Task ReplaceLevelByNumber(Core.Level level);

    Task<int> GetLowestMissingLevelNumber();

    /// <summary>
    /// Comes from the statistics rows alone, so it can hold the uuid of a level that is no longer
    /// stored.
    /// </summary>
    Task<string[]> GetPassedLevelsIds();

    Task<int> GetPassedLevelsNumber();

    /// <summary>
    /// Counts stored rows without parsing them, so the figure can be higher than the number of
    /// levels GetLevels returns.
    /// </summary>
    Task<int> GetLevelsNumber();

    Task<Core.Level?> GetFirstNotCompletedLevel();

    Task<Core.Level?> GetLastCompletedLevel();

    Task<int> GetLastCompletedLevelNumber();

    Task<Core.ProgressMission?> GetCurrentProgressMisssion(int levelNumber);

    Task UpdateProgressMission(Core.ProgressMission item);

    Task UpdateProgressMissions(Core.ProgressMission[] items, int version);

    Task<int> GetProgressMissionsNumber();

    Task<int> GetMaxProgressMissionVersion();

    Task<Core.ProgressMission?> GetLastCompletedProgressMission();

    Task DeleteProgressMissions(int fromNumber, int toNumber);

    /// <summary>Deletes the missions starting in the range and stores the given ones, in one transaction.</summary>
    Task ReplaceProgressMissions(Core.ProgressMission[] items, int fromNumber, int toNumber, int version);

    Task UpdateDailyMission(Core.DailyMission item, int version);

    Task UpdateDailyMissions(Core.DailyMission[] items, int version);

    Task<int> GetDailyMissionsNumber();

    Task<int> GetMaxDailyMissionVersion();

    Task<int> GetDailyMissionVersion(int dayNumber);

    Task<Core.DailyMission?> GetLastCompletedDailyMission();

    Task<Core.DailyMission?> GetDailyMission(DateTime date);

    Task<Core.DailyMission?> GetFirstNotCompletedDailyMission();

    Task UpdateDailyBonus(Core.DailyBonus item);

    Task AddDailyBonuses(Core.DailyBonus[] items);

    Task DeleteDailyBonusSet(string setId);

    Task<Core.DailyBonus[]> GetDailyBonusSet(string setId);

    Task AddBonus(Core.BonusAction bonusAction);

    Task<Core.BonusAction[]?> GetBonusActions();

    Task ConsumeBonus(int id, bool isCompletely);

    Task SyncColoringStatistics();

    Task UpdateColoringConnections(Core.LevelColoringConnection[] connections, int version);

    Task<int> GetMaxColoringConnectionVersion();

    Task<Core.ColoringImage?> GetColoringImage(string imageName);

    Task UpdateColoringImage(Core.ColoringImage coloringImage);

    Task<string[]> GetLevelColoringImagesNames(int levelNumber);

    Task<(string ColoringName, string PieceName)[]> GetLevelColoringPiecesNames(int levelNumber);

    Task<Core.ColoringImageInfo[]> GetColoringImagesInfo();

    Task<string[]?> GetColoringPieceBasicColor(string coloringName, string pieceName);

    Task<Color?> GetColoringPieceColor(string coloringName, string pieceName);

    Task<Dictionary<string, Color>> GetColoringPiecesColors(string coloringName);

    Task<Dictionary<string, string[]>> GetColoringPiecesBasicColors(string coloringName);

    Task<string?> GetNotShownColoringPiecesColoringName();

    Task<bool> HasColoringPieceStatistics(string coloringName, string pieceName);

    Task<ColoringStatistics?> GetColoringPieceStatistics(string coloringName, string pieceName);

    Task<Dictionary<string, ColoringStatistics>> GetColoringPiecesStatistics(string coloringName);

    Task AddColoringStatistics(ColoringStatistics coloringStatistics);

    Task UpdateColoringStatistics(ColoringStatistics coloringStatistics);

    Task<Core.LevelBonus[]?> GetLevelsBonuses();

    Task<int> GetMaxLevelsBonusesVersion();

    Task<Core.LevelBonus?> GetLevelBonus(int levelNumber);

    Task<Core.LevelBonus?> GetNextLevelBonus(int lastCompletedLevelNumber);

    Task UpdateLevelsBonuses(Core.LevelBonus[] levelsBonuses, int version);

    Task UpdateLevelBonusResetTime(int levelNumber, string bonusResetTime);

    Task DeleteLevelBonus(int levelNumber);
}
