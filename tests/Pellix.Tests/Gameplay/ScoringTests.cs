/*
 * Plays one turn straight up a column of three boxes: each further box scores ten more, clearing
 * the field wins, and the destroyed-box count is back at zero afterwards.
 */
using Pellix.Ecs;

namespace Pellix.Tests.Gameplay;

public sealed class ScoringTests
{
    [Fact]
    public void Three_boxes_broken_in_one_turn_score_ten_twenty_thirty_and_the_empty_field_wins()
    {
        using var play = new PlayField(Levels.Of(3, Levels.Box(3, 3), Levels.Box(3, 5), Levels.Box(3, 7)));
        play.Resume();

        play.PlayTurn(90);

        Assert.Equal([10, 20, 30], play.Views.ScorePoints);
        Assert.Equal(GamePhase.EndGame, play.Phase);
        Assert.Equal(EndGameType.Win, play.Contexts.game.gamePhase.endGameType);
        Assert.Equal(0, play.Contexts.game.destroyedBoxes.number);
    }
}
