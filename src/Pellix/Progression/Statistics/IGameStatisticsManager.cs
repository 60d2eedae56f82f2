namespace Pellix.Progression.Statistics;

/// <summary>Statistics of levels and games; the level catalogue keeps a level's completion through it.</summary>
public interface IGameStatisticsManager
{
    /// <summary>Sets the completion, and the stars and colour when given, leaving the rest of the level's row as it was.</summary>
    Task UpdateLevelStatisticsAsync(string levelUuid, bool isCompleted, int maxStarsNumber, string? earnedColorHex);
}
