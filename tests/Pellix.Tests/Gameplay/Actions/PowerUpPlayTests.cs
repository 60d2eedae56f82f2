/*
 * Plays whole levels with undo and earthquake, using PlayField for the throw, the physics and the
 * phases. Each test resumes the field, puts a press straight into the input context, runs frames
 * and then checks phase, balls and blocks.
 */
using Pellix.Core;
using Pellix.Ecs;

namespace Pellix.Tests.Gameplay.Actions;

/// <summary>Power-ups on a level played through the real systems and physics.</summary>
public sealed class PowerUpPlayTests
{
    [Fact]
    public void Undo_in_mid_volley_puts_the_turn_back_and_the_next_throw_plays_normally()
    {
        var level = Levels.Of(8, Levels.Box(3, 6, lifepoints: 50)).WithActions(new GameAction { Type = GameActionType.UndoStep, UsesNumber = 1, ButtonNumber = 1 });
        using var play = new PlayField(level);
        play.Resume();
        var box = play.Contexts.block.GetEntities()[0];

        play.Throw(90);
        // Waits until at least three life points are gone and a ball is still flying, so undo
        // really interrupts a volley.
        Assert.True(play.RunUntil(() => box.lifepoints.value < 48 && play.Contexts.ball.Count > 0), "The volley never hit the box.");
        // The value 0 and default colour match the action above, which sets neither.
        play.Contexts.input.CreateEntity().AddGameAction(GameActionType.UndoStep, 0, default, null, true);
        play.Frames(1);

        Assert.Equal(GamePhase.Ready, play.Phase);
        Assert.Equal(0, play.Contexts.ball.Count);
        // The block is read from the context again, as undo may have replaced the entity held in
        // box.
        Assert.Equal(50, Assert.Single(play.Contexts.block.GetEntities()).lifepoints.value);
        Assert.Equal(0, play.Contexts.game.score.value);
        // More frames reveal leftovers of the cancelled volley that would change the phase later.
        play.Frames(60);
        Assert.Equal(GamePhase.Ready, play.Phase);

        play.PlayTurn(90);
        Assert.Equal(GamePhase.Ready, play.Phase);
        Assert.True(play.Contexts.block.GetEntities().Single(static block => !block.isDestroyed).lifepoints.value < 50);
    }

    [Fact]
    public void Undo_before_the_first_ball_is_out_gives_back_aiming_with_the_field_unmoved()
    {
        var level = Levels.Of(8, Levels.Box(3, 6, lifepoints: 50)).WithActions(new GameAction { Type = GameActionType.UndoStep, UsesNumber = 1, ButtonNumber = 1 });
        using var play = new PlayField(level);
        play.Resume();
        var height = play.Contexts.block.GetEntities()[0].position.position.Y;

        play.Throw(90);
        // The throw has begun but no ball exists yet, so undo cannot depend on balls to recognise
        // a running turn.
        Assert.Equal((GamePhase.Playing, 0), (play.Phase, play.Contexts.ball.Count));
        play.Contexts.input.CreateEntity().AddGameAction(GameActionType.UndoStep, 0, default, null, true);
        play.Frames(60);

        Assert.Equal(GamePhase.Ready, play.Phase);
        var box = Assert.Single(play.Contexts.block.GetEntities());
        Assert.Equal((height, 50), (box.position.position.Y, box.lifepoints.value));
    }

    [Fact]
    public void An_earthquake_that_breaks_the_last_box_wins_the_level()
    {
        var level = Levels.Of(1, Levels.Box(3, 6, lifepoints: 2)).WithActions(new GameAction { Type = GameActionType.Earthquake, UsesNumber = 1, Value = 3, ButtonNumber = 1 });
        using var play = new PlayField(level);
        play.Resume();

        // The value 3 repeats the action's own. It takes the only box from 2 to -1, so the check
        // that follows finds the level won.
        play.Contexts.input.CreateEntity().AddGameAction(GameActionType.Earthquake, 3, default, null, true);

        Assert.True(play.RunUntil(() => play.Phase == GamePhase.EndGame, 5), $"The phase is {play.Phase}.");
        Assert.Equal(EndGameType.Win, play.Contexts.game.gamePhase.endGameType);
    }
}
