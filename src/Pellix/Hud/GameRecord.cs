using Pellix.Core;
using Pellix.Ecs;

namespace Pellix.Hud;

/// <summary>The one record of a game that the statistics keep, read from the game's state as it stands.</summary>
public static class GameRecord
{
    /// <summary>Nothing when the game lacks its level, score, time or counters.</summary>
    public static GameStatistics? Compose(GameContext game)
    {
        if (!game.hasLevel || !game.hasScore || !game.hasTime || !game.hasStatistics)
        {
            return null;
        }

        var level = game.level;
        var statistics = game.statistics;
        var score = TotalScore(game);
        var result = game.hasGamePhase && game.gamePhase.endGameType is { } end ? end : EndGameType.Lose;
        return new GameStatistics(
            level.uuid,
            level.number,
            score,
            (int)game.time.seconds,
            result == EndGameType.Win ? StarsFor(level.starsScores, score) : 0,
            result,
            statistics.rescueUsage,
            statistics.stepsNumber,
            statistics.pellixBase,
            statistics.pellixPurchase,
            statistics.pellixAds,
            statistics.gameActionsUsage,
            game.hasColorBlocksStatistics ? game.colorBlocksStatistics.colorBlocksStatistics : null,
            statistics.currencyStatistics);
    }

    /// <summary>The score with the points still flying to the score text.</summary>
    public static int TotalScore(GameContext game) =>
        (game.hasScore ? game.score.value : 0) + game.GetGroup(GameMatcher.ScorePoint).GetEntities().Sum(p => p.scorePoint.value);

    public static int StarsFor(int[]? starsScores, int score) => starsScores?.Count(s => s <= score) ?? 0;
}
