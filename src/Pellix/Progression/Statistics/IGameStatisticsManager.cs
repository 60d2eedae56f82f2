using Pellix.LocalDatabase;
using Pellix.Themes;

namespace Pellix.Progression.Statistics;

/// <summary>Statistics of levels and games: every finished game is folded in here, and read back from here.</summary>
public interface IGameStatisticsManager
{
    /// <summary>Completes once the rows are written; the analytics follow on the main loop.</summary>
    Task SaveStatistics(Core.GameStatistics statistics);

    /// <summary>Values not given are read on the main loop when the properties are sent.</summary>
    void UpdateGeneralUserProperties(Theme? theme = null, int? piggyBankValue = null, int? coins = null, int? diamonds = null);

    /// <summary>Sets the completion, and the stars and colour when given, leaving the rest of the level's row as it was.</summary>
    Task UpdateLevelStatisticsAsync(string levelUuid, bool isCompleted, int maxStarsNumber, string? earnedColorHex);

    Task RemoveLevelStatistics(string levelUuid);

    Task<LevelStatistics?> GetLevelStatistics(string levelUuid);

    Task<int> GetAllLevelsStatisticsNumber();

    Task<LevelStatistics[]> GetAllLevelsStatistics();

    Task<NumberStatistics[]> GetNumbersStatistics();

    Task<Core.GameStatistics[]?> GetAllGamesStatistics();

    Task<Core.GameStatistics[]?> GetLevelGamesStatistics(string levelUuid);

    /// <summary>Newest first.</summary>
    Task<Core.GameStatistics[]> GetLastGamesStatistics(int number);

    Task<Core.GameStatistics?> GetLastLevelGameStatistics(int levelNumber);
}
