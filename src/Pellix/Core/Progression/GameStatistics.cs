/*
 * Carries the result of one finished game: level, score, time, stars, steps, ball counts and usage
 * lists. The primary constructor only copies its parameters into the settable properties, without
 * checks. The lists are kept by reference, so a caller that goes on changing a list changes this
 * record too.
 */
using Pellix.Progression.Statistics;

namespace Pellix.Core;

/// <summary>One finished game; the constructor takes its values in an order of its own.</summary>
public class GameStatistics(
    string? levelId,
    int levelNumber,
    int score,
    int gameTime,
    int starsNumber,
    EndGameType gameResult,
    int rescueUsageNumber,
    int stepsNumber,
    int pellixBase,
    int pellixPurchase,
    int pellixAds,
    List<BonusStatistics>? gameActionsUsage,
    List<ColorBlocksStatistics>? colorBlocksStatistics,
    List<CurrencyStatistics>? currencyUsage,
    int attemptNumber = 0)
{
    public string? LevelId { get; set; } = levelId;

    public int LevelNumber { get; set; } = levelNumber;

    public int Score { get; set; } = score;

    /// <summary>Whole seconds.</summary>
    public int GameTime { get; set; } = gameTime;

    /// <summary>
    /// In the constructor this value follows gameResult and rescueUsageNumber. Many neighbours
    /// there are plain integers, so named arguments guard against a swap the compiler would accept.
    /// </summary>
    public int StepsNumber { get; set; } = stepsNumber;

    public int StarsNumber { get; set; } = starsNumber;

    public EndGameType GameResult { get; set; } = gameResult;

    public int PellixBase { get; set; } = pellixBase;

    public int PellixPurchase { get; set; } = pellixPurchase;

    public int PellixAds { get; set; } = pellixAds;

    public int RescueUsageNumber { get; set; } = rescueUsageNumber;

    public List<CurrencyStatistics>? CurrencyUsage { get; set; } = currencyUsage;

    public List<BonusStatistics>? GameActionsUsage { get; set; } = gameActionsUsage;

    public List<ColorBlocksStatistics>? ColorBlocksStatistics { get; set; } = colorBlocksStatistics;

    /// <summary>
    /// Stays 0 when the caller leaves the argument out.
    /// </summary>
    public int AttemptNumber { get; set; } = attemptNumber;
}
