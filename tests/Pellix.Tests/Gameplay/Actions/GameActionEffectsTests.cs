/*
 * Checks what the power-ups do to blocks, borders, launcher and score, from undo and earthquake to
 * lasers and bombs that go off with the bottom row. Most tests place blocks on a shared
 * ActionField, press a new action and compare life points, flags and phase after the single frame
 * that follows. Undo relies on a saved turn, made either by StepSnapshot before a throw or by
 * another power-up as it is used.
 */
using System.Numerics;
using Pellix.App.Localization;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Ecs.Colors;
using Pellix.Engine.Timing;
using Pellix.Gameplay.Actions;

namespace Pellix.Tests.Gameplay.Actions;

public sealed class GameActionEffectsTests
{
    private readonly ActionField _field = new();

    [Fact]
    public void Undo_in_mid_volley_restores_the_turn_as_the_volley_found_it()
    {
        var box = _field.AddBox(4.5f, 5, lifepoints: 4);
        var undo = _field.AddAction(GameActionType.UndoStep, uses: 2);
        var powered = _field.AddAction(GameActionType.PowerBalls, uses: 2, value: 3);
        _field.Contexts.game.ReplaceScore(20);
        _field.Thrower.ReplaceBallsNumber(10, 2, 1);
        _field.Press(powered);
        SaveTurnAndThrow();

        // From here to the press, the test changes by hand what a volley would change, so that
        // undo has something to put back in each place.
        box.ReplaceLifepoints(1);
        _field.Contexts.game.ReplaceScore(50);
        _field.Contexts.game.CreateEntity().AddScorePoint(10);
        _field.Contexts.ball.CreateEntity();
        _field.Thrower.ReplaceBallsNumber(10, 2, 4);
        _field.Thrower.isActive = true;
        _field.Contexts.game.ReplaceFirstFallPosition(new Vector2(2, 0.5f));
        _field.Press(undo);

        var game = _field.Contexts.game;
        Assert.Equal(GamePhase.Ready, game.gamePhase.value);
        Assert.False(_field.Thrower.isActive);
        Assert.Equal(0, _field.Contexts.ball.Count);
        // The 10 points still in flight are dropped too; if they stayed they would be added to the
        // restored 20.
        Assert.Empty(game.GetGroup(GameMatcher.ScorePoint).GetEntities());
        Assert.Equal(20, game.score.value);
        Assert.Equal(4, Assert.Single(_field.Contexts.block.GetEntities()).lifepoints.value);
        Assert.Equal((10, 2, 1), (_field.Thrower.ballsNumber.defaultNumber, _field.Thrower.ballsNumber.bonusNumber, _field.Thrower.ballsNumber.blockBonusNumber));
        Assert.Equal(ActionField.ThrowerStart, _field.Thrower.position.position);
        Assert.Null(game.firstFallPosition.position);
        // Power was 3 when the turn was saved, yet undo returns the launcher to its plain value of
        // 1.
        Assert.Equal(1, _field.Thrower.power.value);
        Assert.Equal("AutoPopUp.UndoStep", game.message.text);
        Assert.False(game.hasSavedStep);

        // The first undo used up the saved turn, so the second press does nothing and the count
        // stays at 1.
        _field.Press(undo);
        Assert.Equal(1, undo.uses.number);
    }

    [Fact]
    public void An_undo_message_that_arrives_after_the_level_was_left_is_not_shown_in_the_next()
    {
        var texts = new LateTexts();
        _field.Contexts.service.ReplaceLocalizationService(texts);
        // These systems are built after the service was swapped, so they meet the text that is
        // still pending. The field's own systems are not run in this test.
        var systems = new GameActionSystems(_field.Contexts, _field.Clock, _field.Time, new SeededRandom(1));
        systems.Initialize();
        // Even an empty saved turn is enough for undo to act, and so to ask for its message.
        _field.Contexts.game.ReplaceSavedStep([], 0, ActionField.ThrowerStart, [], 0);
        var undo = _field.AddAction(GameActionType.UndoStep, uses: 1);
        _field.Contexts.input.CreateEntity().AddGameAction(GameActionType.UndoStep, undo.parameters.value, default, null, true);
        systems.Execute();

        systems.TearDown();
        _field.Contexts.Reset();
        _field.Contexts.game.ReplaceLevel(new Vector2(9, 12), [], 2, "next", null, ThrowerType.Linear);
        // The next level gets a message component of its own, so a late text would have a place to
        // land and be noticed.
        _field.Contexts.game.ReplaceMessage(null, 0, false);
        texts.Arrive.SetResult("AutoPopUp.UndoStep");

        Assert.Null(_field.Contexts.game.message.text);
    }

    [Fact]
    public void Undo_after_an_earthquake_brings_the_boxes_back_with_their_life_points()
    {
        _field.AddBox(4.5f, 5, lifepoints: 2);
        _field.AddBox(2.5f, 5, lifepoints: 7);
        _field.Press(_field.AddAction(GameActionType.Earthquake, uses: 1, value: 3));
        // The earthquake leaves the phase at CheckBlocks, so the test returns to aiming before
        // undo is pressed.
        _field.SetPhase(GamePhase.Ready);
        _field.Press(_field.AddAction(GameActionType.UndoStep, uses: 1));

        // Damage of 3 took the boxes to -1 and 4; getting 2 and 7 back means the turn was saved
        // before the damage was dealt.
        Assert.Equal([2, 7], _field.LiveBlocks().Select(static block => block.lifepoints.value).Order());
    }

    [Fact]
    public void A_turn_saved_while_boxes_break_keeps_them_broken_and_their_flying_points_scored()
    {
        _field.AddBox(4.5f, 5);
        _field.AddBox(2.5f, 5).isDestroyed = true;
        _field.Contexts.game.ReplaceScore(30);
        _field.Contexts.game.CreateEntity().AddScorePoint(10);
        _field.Press(_field.AddAction(GameActionType.FreezeBlocks, uses: 1));

        var saved = _field.Contexts.game.savedStep;
        Assert.Single(saved.blocks);
        // The flying 10 points count as earned: 30 + 10 = 40. The breaking box is left out, or
        // undo would revive it after its points were given.
        Assert.Equal(40, saved.score);
    }

    [Fact]
    public void An_earthquake_damages_the_visible_unshielded_boxes_and_moves_the_field()
    {
        var weak = _field.AddBox(4.5f, 5, lifepoints: 2);
        var shielded = _field.AddBox(2.5f, 5, lifepoints: 2, isShielded: true);
        var hidden = _field.AddBox(2.5f, 20, lifepoints: 2);
        _field.SetPhase(GamePhase.GameAction);

        _field.Press(_field.AddAction(GameActionType.Earthquake, uses: 1, value: 3));

        // Life points are not held at zero: 2 - 3 = -1.
        Assert.Equal(-1, weak.lifepoints.value);
        Assert.Equal(new Vector2(4.5f, 6), weak.blockCollision.point);
        Assert.Equal(3, weak.blockCollision.damage);
        Assert.Equal([2, 2], new[] { shielded.lifepoints.value, hidden.lifepoints.value });
        Assert.Equal(1, _field.Contexts.game.statistics.stepsNumber);
        Assert.Equal((GamePhase.CheckBlocks, true), (_field.Contexts.game.gamePhase.value, _field.Contexts.game.gamePhase.isMove));
    }

    [Fact]
    public void The_bottom_row_is_the_lowest_exact_bottom_and_scores()
    {
        var lowest = _field.AddBox(1.5f, 1.5f);
        var shielded = _field.AddBox(3.5f, 1.5f, isShielded: true);
        // Its bottom lies at 1.01 against 1.0 for the row, and that small gap is enough to spare
        // it: rows are compared without tolerance.
        var higher = _field.AddBox(5.5f, 1.51f);

        _field.Press(_field.AddAction(GameActionType.DestroyBottomRow, uses: 1));

        Assert.True(lowest.isDestroyed && lowest.isBlockScore);
        // A shield does not protect against this power-up, though it does against the earthquake.
        Assert.True(shielded.isDestroyed);
        Assert.False(higher.isDestroyed);
        Assert.Equal(1, _field.Contexts.game.statistics.stepsNumber);
    }

    [Theory]
    [InlineData(3, 6)]
    [InlineData(10000, 2)]
    public void A_laser_leaving_with_the_bottom_row_fires_once_per_life_point_or_once_when_indestructible(int laserLifepoints, int damageDealt)
    {
        var target = _field.AddBox(1.5f, 4.5f, lifepoints: 20);
        var laser = _field.Add(new Laser(new Vector2(1.5f, 1.5f), Vector2.One, laserLifepoints, [90], 2, 10, ActionField.Red, ActionField.Red));

        _field.Press(_field.AddAction(GameActionType.DestroyBottomRow, uses: 1));

        Assert.True(laser.isDestroyed);
        // With 3 life points the laser deals 3 × 2 = 6 and leaves 14. With 10000 it counts as
        // indestructible and fires once, leaving 18.
        Assert.Equal(20 - damageDealt, target.lifepoints.value);
        Assert.Equal(new Vector2(1.5f, 1.5f), target.blockCollision.point);
    }

    [Fact]
    public void A_bomb_leaving_with_the_bottom_row_explodes_and_sets_off_a_laser_in_reach()
    {
        var near = _field.AddBox(2.5f, 1.5f, lifepoints: 1);
        var laser = _field.Add(new Laser(new Vector2(1.5f, 2.5f), Vector2.One, 4, [90], 2, 10, ActionField.Red, ActionField.Red));
        var aboveLaser = _field.AddBox(1.5f, 5.5f, lifepoints: 20);
        var far = _field.AddBox(6.5f, 3.5f, lifepoints: 1);
        _field.Add(new Bomb(new Vector2(1.5f, 1.5f), Vector2.One, 1, 1, 3));

        _field.Press(_field.AddAction(GameActionType.DestroyBottomRow, uses: 1));

        Assert.Equal(-2, near.lifepoints.value);
        // The blast takes 3 of the laser's 4 life points, and it fires once for each point lost,
        // hence 3 × 2 for the box above it.
        Assert.Equal(1, laser.lifepoints.value);
        Assert.Equal(20 - (3 * 2), aboveLaser.lifepoints.value);
        Assert.Equal(1, far.lifepoints.value);
    }

    [Fact]
    public void Laser_damage_saturates_instead_of_wrapping_round_to_heal()
    {
        var target = _field.AddBox(1.5f, 4.5f, lifepoints: 20);
        // 9999 shots of 2147483 damage make about 21.5 billion, far past the int range. Wrapped
        // round, the product would be -2153963, and subtracting that would raise the target's life
        // points.
        _field.Add(new Laser(new Vector2(1.5f, 1.5f), Vector2.One, 9999, [90], int.MaxValue / 1000, 10, ActionField.Red, ActionField.Red));

        _field.Press(_field.AddAction(GameActionType.DestroyBottomRow, uses: 1));

        Assert.True(target.lifepoints.value < 0);
    }

    [Fact]
    public void Freezing_adds_to_what_a_visible_block_is_already_frozen_for()
    {
        var frozen = _field.Add(new Box(new Vector2(1.5f, 3), Vector2.One, 3, BoxType.Square, ActionField.Red, ActionField.Red, frozenSteps: 1));
        var hidden = _field.AddBox(1.5f, 30);

        _field.Press(_field.AddAction(GameActionType.FreezeBlocks, uses: 1, value: 2));

        // The new steps are added to the old: 1 + 2 = 3.
        Assert.Equal(3, frozen.freeze.value);
        Assert.Equal(0, hidden.freeze.value);
    }

    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(2, 4.5f)]
    [InlineData(7, 7.5f)]
    public void A_border_covers_one_third_of_the_floor_until_cancelled(int value, float centreX)
    {
        var border = _field.AddAction(GameActionType.Border, uses: 1, value: value);
        _field.Press(border);

        var entity = Assert.Single(_field.Contexts.border.GetEntities());
        Assert.Equal(new Vector2(centreX, 0.2f), entity.position.position);
        Assert.Equal(new Vector2(3, 0.2f), entity.size.size);
        Assert.Equal(BorderType.Action, entity.borderParameters.type);

        _field.Press(border, isUsed: false);
        Assert.Equal(0, _field.Contexts.border.Count);
    }

    [Fact]
    public void Powered_balls_arm_the_launcher_until_the_selection_is_cancelled()
    {
        var powered = _field.AddAction(GameActionType.PowerBalls, uses: 1, value: 4);
        _field.Press(powered);
        Assert.Equal(4, _field.Thrower.power.value);

        _field.Press(powered, isUsed: false);
        Assert.Equal(1, _field.Thrower.power.value);
    }

    [Fact]
    public void A_colour_bomb_destroys_the_visible_unshielded_boxes_of_its_colour_and_counts_a_step_anyway()
    {
        var red = _field.AddBox(1.5f, 3, color: ActionField.Red);
        var blue = _field.AddBox(3.5f, 3, color: ActionField.Blue);
        var shieldedRed = _field.AddBox(5.5f, 3, color: ActionField.Red, isShielded: true);
        _field.Contexts.game.ReplaceDestroyedBoxes(3);

        _field.Press(_field.AddAction(GameActionType.ColorBomb, uses: 2, color: ActionField.Red));
        _field.SetPhase(GamePhase.Ready);
        // No box is purple, so nothing breaks, but the use still counts as a step and brings the
        // total to 2.
        _field.Press(_field.AddAction(GameActionType.ColorBomb, uses: 1, color: GameColor.Purple.Color));

        Assert.True(red.isDestroyed);
        Assert.False(blue.isDestroyed || shieldedRed.isDestroyed);
        Assert.Equal(2, _field.Contexts.game.statistics.stepsNumber);
        Assert.Equal(0, _field.Contexts.game.destroyedBoxes.number);
    }

    [Fact]
    public void The_shield_breaker_lowers_shields_in_any_phase_and_keeps_their_schedule()
    {
        var box = _field.Add(new Box(new Vector2(1.5f, 3), Vector2.One, 3, BoxType.Square, ActionField.Red, ActionField.Red, isDeactivated: true, deactivationPeriod: 3));
        // Gives the schedule a step of 2 that differs from its period of 3, so a reset or a mix-up
        // of the two would show.
        box.ReplaceDeactivation(true, 3, 2);
        _field.SetPhase(GamePhase.Playing);

        _field.Press(_field.AddAction(GameActionType.ShieldBreaker, uses: 1));

        Assert.Equal((false, 3, 2), (box.deactivation.isDeactivated, box.deactivation.deactivationPeriod, box.deactivation.deactivationStep));
    }

    /// <summary>What the turn cycle does at the start of a volley: the snapshot, then the throw.</summary>
    private void SaveTurnAndThrow()
    {
        // The snapshot has to come first, because SetPhase runs a frame and the systems would
        // already have changed the turn.
        StepSnapshot.Save(_field.Contexts.game, _field.Contexts.block, _field.Contexts.border);
        _field.SetPhase(GamePhase.Playing);
    }

    /// <summary>
    /// Hands out a task that stays open until the test completes it, which lets the answer arrive
    /// after the level is gone.
    /// </summary>
    private sealed class LateTexts : ILocalization
    {
        public TaskCompletionSource<string> Arrive { get; } = new();

        public Task<string> GetString(string key, params object[] arguments) => Arrive.Task;
    }
}
