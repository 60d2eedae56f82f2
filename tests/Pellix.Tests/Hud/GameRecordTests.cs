/*
 * Checks how GameRecord.Compose sums up a game context as a record, or gives null when the context
 * lacks what it needs. The Game helper fills a fresh context with a level, score, time, statistics
 * and phase, and the tests vary the score, the result and the counters.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Hud;

namespace Pellix.Tests.Hud;

public sealed class GameRecordTests
{
    [Theory]
    [InlineData(EndGameType.Win, 250, 2)]
    [InlineData(EndGameType.Win, 400, 3)]
    [InlineData(EndGameType.Win, 99, 0)]
    [InlineData(EndGameType.Lose, 250, 0)]
    public void Stars_count_only_for_a_win(EndGameType result, int score, int stars)
    {
        // The star limits are 100, 250 and 400 and are inclusive: 250 earns two stars, 400 three
        // and 99 none. A lost game earns none whatever its score.
        var game = Game(score, result);

        var record = GameRecord.Compose(game)!;

        Assert.Equal((stars, result), (record.StarsNumber, record.GameResult));
    }

    [Fact]
    public void A_game_left_midway_is_lost_and_keeps_its_counters_and_points_in_flight()
    {
        var game = Game(120, null);
        // Points still in flight are separate entities and count towards the score: 120 + 30 + 5 =
        // 155.
        game.CreateEntity().AddScorePoint(30);
        game.CreateEntity().AddScorePoint(5);
        game.statistics.stepsNumber = 4;
        game.statistics.rescueUsage = 1;

        var record = GameRecord.Compose(game)!;

        // 155 is past the first star limit, yet a game with no result counts as lost and gets no
        // stars. The time of 59.9 is cut to 59, not rounded.
        Assert.Equal((EndGameType.Lose, 0, 155, 59, 4, 1), (record.GameResult, record.StarsNumber, record.Score, record.GameTime, record.StepsNumber, record.RescueUsageNumber));
        // The record holds the very same statistics object, so a later change to it shows in both.
        Assert.Same(game.statistics.currencyStatistics, record.CurrencyUsage);
        Assert.Equal("uuid-5", record.LevelId);
    }

    [Fact]
    public void Without_its_time_a_game_gives_no_record()
    {
        // The score is all this context has, and Compose answers with null instead of throwing.
        var game = new Contexts().game;
        game.ReplaceScore(10);

        Assert.Null(GameRecord.Compose(game));
    }

    private static GameContext Game(int score, EndGameType? result)
    {
        var game = new Contexts().game;
        game.ReplaceLevel(new Vector2(7, 10), [100, 250, 400], 5, "uuid-5", null, ThrowerType.Linear);
        game.ReplaceScore(score);
        game.ReplaceTime(59.9f);
        game.ReplaceStatistics([], [], 0, 0, 10, 0, 0);
        game.ReplaceGamePhase(result is null ? GamePhase.Playing : GamePhase.EndGame, result, false);
        return game;
    }
}
