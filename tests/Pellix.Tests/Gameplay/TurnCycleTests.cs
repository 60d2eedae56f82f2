/*
 * Checks what happens between two throws: blocks step down or are held up, a cleared field pays a
 * bonus, and per-turn state is reset. Most tests build a PlayField from a small level, resume it,
 * play turns at a given angle and then read the contexts and the recorded payments. Others change
 * components directly and run a frame, so that the reacting systems are seen alone. The last ones
 * call BlockStep directly with hand-made rectangles to pin down the distance a block may move.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Gameplay;
using Pellix.Gameplay.Turns;

namespace Pellix.Tests.Gameplay;

public sealed class TurnCycleTests
{
    [Fact]
    public void After_a_volley_the_blocks_step_down_and_a_box_near_the_bottom_raises_attention()
    {
        // With 50 lifepoints each, the boxes are meant to outlast the volley, so both are still
        // there to step down.
        using var play = new PlayField(Levels.Of(1, Levels.Box(1, 2.5f, lifepoints: 50), Levels.Box(5, 8, lifepoints: 50)));
        play.Resume();

        play.PlayTurn(90);

        Assert.Equal(GamePhase.Ready, play.Phase);
        // The heights are sorted because the order of entities in the context is not part of the
        // check. One step takes 2.5 to 1.5 and 8 to 7, and the box at 1.5 is low enough to raise
        // attention.
        var ys = play.Contexts.block.GetEntities().Select(static block => block.position.position.Y).Order();
        Assert.Equal([1.5f, 7f], ys);
        Assert.True(play.Contexts.game.attention.isAttention);
    }

    [Fact]
    public void A_box_that_reaches_the_bottom_loses_while_other_blocks_there_are_only_removed()
    {
        // Arrow and box both start low enough for a single step to bring them to the bottom, so
        // one turn shows both outcomes: the box ends the game and the arrow just disappears.
        var arrow = new Arrow(new Vector2(5, 0.5f), Vector2.One, 5, [90], Levels.Red, Levels.Red);
        using var play = new PlayField(Levels.Of(1, Levels.Box(1, 1, lifepoints: 50), arrow));
        play.Resume();

        play.PlayTurn(90);

        Assert.Equal(GamePhase.EndGame, play.Phase);
        Assert.Equal(EndGameType.Lose, play.Contexts.game.gamePhase.endGameType);
        Assert.False(play.Contexts.game.attention.isAttention);
        Assert.DoesNotContain(play.Contexts.block.GetEntities(), static block => block.isArrow);
    }

    [Fact]
    public void A_field_with_no_box_in_sight_pays_the_bonus_and_comes_down_until_a_box_shows_then_four_more()
    {
        // The only box starts above the visible part of the field, so the field counts as cleared
        // although a block is left.
        using var play = new PlayField(Levels.Of(1, Levels.Box(3, 14)));
        play.Resume();

        play.PlayTurn(60);

        Assert.Equal(GamePhase.Ready, play.Phase);
        Assert.Equal([("diamond", 10)], play.Outside.Payments);
        // The display delay had to be set before the wallet was called, which is why it is
        // captured inside the payment.
        Assert.Equal([0.6f], play.Outside.CounterDelays);
        Assert.Equal("AutoPopUp.CurrencyBonus:10", play.Contexts.game.message.text);
        Assert.True(play.Contexts.game.message.hasCurrency);
        var box = Assert.Single(play.Contexts.block.GetEntities());
        // From 14 the box comes down 9 in all: it shows at 9 and then takes four more steps to 5.
        Assert.Equal(5f, box.position.position.Y);
        Assert.True(box.isVisible);
    }

    [Fact]
    public void A_cleared_field_held_up_by_frozen_blocks_ends_the_turn_instead_of_spinning()
    {
        // A frozen block does not step down, so waiting for this hidden box to show would never
        // end; the turn has to finish with it still at 14.
        var frozen = new Box(new Vector2(3, 14), Vector2.One, 1, BoxType.Square, Levels.Red, Levels.Red, frozenSteps: 5);
        using var play = new PlayField(Levels.Of(1, frozen));
        play.Resume();

        play.PlayTurn(60);

        Assert.Equal(GamePhase.Ready, play.Phase);
        Assert.Equal(14f, Assert.Single(play.Contexts.block.GetEntities()).position.position.Y);
        // The turn thaws one step, from 5 to 4, although the box could not move.
        Assert.Equal(4, play.Contexts.block.GetEntities()[0].freeze.value);
    }

    [Fact]
    public void A_frozen_arrow_holding_hidden_boxes_up_pays_the_cleared_field_bonus_once_not_every_turn()
    {
        // The arrow sits right under the box and holds it out of sight. Five frozen steps outlast
        // the three turns played, so the field looks cleared at the end of each of them.
        var arrow = new Arrow(new Vector2(3, 9.5f), Vector2.One, 50, [90], Levels.Red, Levels.Red, frozenSteps: 5);
        using var play = new PlayField(Levels.Of(1, arrow, Levels.Box(3, 10.5f, lifepoints: 50)));
        play.Resume();

        play.PlayTurn(30);
        play.PlayTurn(30);
        play.PlayTurn(30);

        Assert.Equal(GamePhase.Ready, play.Phase);
        // Three turns with no box in sight still give a single payment of 10.
        Assert.Equal([("diamond", 10)], play.Outside.Payments);
    }

    [Fact]
    public void A_cleared_field_bonus_the_wallet_cannot_store_says_so_and_the_field_still_comes_down()
    {
        using var play = new PlayField(Levels.Of(1, Levels.Box(3, 14)));
        play.Outside.FailsPayments = true;
        play.Resume();

        play.PlayTurn(60);

        Assert.Equal(GamePhase.Ready, play.Phase);
        // The text ends in a colon because the message is looked up without arguments.
        Assert.Equal("AutoPopUp.BonusError:", play.Contexts.game.message.text);
        Assert.False(play.Contexts.game.message.hasCurrency);
        Assert.Equal(5f, Assert.Single(play.Contexts.block.GetEntities()).position.position.Y);
        // The delay is static and outlives this field, so a failed payment must put it back to 0
        // or later wallet displays would inherit it.
        Assert.Equal(0f, Pellix.Hud.Wallet.WalletView.animationDelay);
    }

    [Fact]
    public void Leaving_during_the_cleared_field_bonus_stops_it_and_the_old_level_touches_nothing_afterwards()
    {
        using var play = new PlayField(Levels.Of(1, Levels.Box(3, 14)));
        play.Resume();
        play.Throw(60);
        // Stopping in MoveBlocks catches the turn while its asynchronous work is under way and
        // before any payment has arrived.
        Assert.True(play.RunUntil(() => play.Phase == GamePhase.MoveBlocks));

        play.TearDown();
        // These frames give any wait left over from the old level time to resume; had it not been
        // stopped, it would show up as an entity or a payment.
        play.Frames(600);

        Assert.All(play.Contexts.allContexts, static context => Assert.Equal(0, context.Count));
        Assert.Empty(play.Outside.Payments);
    }

    [Fact]
    public void The_end_of_a_turn_thaws_blocks_turns_shields_resets_the_launcher_and_disarms_one_turn_power_ups()
    {
        // The two counters are checked apart: two frozen steps leave one after the turn, so the
        // box stays at 8, while a period of 1 flips the shield from off to on in the same turn.
        var shielded = new Box(new Vector2(5, 8), Vector2.One, 50, BoxType.Square, Levels.Red, Levels.Red, frozenSteps: 2, isDeactivated: true, deactivationPeriod: 1);
        var level = Levels.Of(1, shielded).WithActions(
            new GameAction { Type = GameActionType.PowerBalls, UsesNumber = 3, ButtonNumber = 1 },
            new GameAction { Type = GameActionType.Border, UsesNumber = 3, ButtonNumber = 2 });
        using var play = new PlayField(level);
        play.Resume();
        // Marks each action as used, including the LinearThrower that the level does not list, so
        // the result shows which of them the turn's end clears.
        foreach (var action in play.Contexts.action.GetEntities())
        {
            action.isUsed = true;
        }

        // Raises the power above its normal 1, to show that the end of the turn puts it back.
        play.Launcher.ReplacePower(5);
        play.PlayTurn(60);

        var box = Assert.Single(play.Contexts.block.GetEntities());
        Assert.Equal(1, box.freeze.value);
        Assert.False(box.deactivation.isDeactivated);
        Assert.Equal(8f, box.position.position.Y);
        Assert.Equal(1, play.Launcher.power.value);
        Assert.Equal(play.Contexts.game.firstFallPosition.position, play.Launcher.position.position);
        var used = play.Contexts.action.GetEntities().ToDictionary(static action => action.actionType.actionType, static action => action.isUsed);
        Assert.Equal(new Dictionary<GameActionType, bool>
        {
            [GameActionType.LinearThrower] = true,
            [GameActionType.PowerBalls] = false,
            [GameActionType.Border] = false,
        }, used);
    }

    [Fact]
    public void The_snapshot_for_undo_leaves_out_destroyed_blocks_and_counts_flying_score_points()
    {
        using var play = new PlayField(Levels.Of(1, Levels.Box(1, 8), Levels.Box(5, 8)));
        play.Resume();
        play.Contexts.game.ReplaceScore(40);
        // The first box is only flagged, not removed, so the snapshot itself has to filter it out;
        // the box at X 5 is the one left.
        play.Contexts.block.GetEntities()[0].isDestroyed = true;
        // Points still in flight are not yet part of the score, so the saved value must be 40 + 30
        // = 70.
        play.Contexts.game.CreateEntity().AddScorePoint(30);

        // Entering Playing is what triggers the snapshot, and the frame lets the systems react to
        // it.
        play.Contexts.game.ReplaceGamePhase(GamePhase.Playing, null, true);
        play.Frames(1);

        var saved = play.Contexts.game.savedStep;
        Assert.Equal(70, saved.score);
        Assert.Equal(5f, Assert.Single(saved.blocks).Position.X);
    }

    [Fact]
    public void The_shower_brings_a_short_lived_bottom_border_at_every_turn_and_the_linear_launcher_takes_it_away()
    {
        var level = Levels.Of(1, Levels.Box(5, 8)).WithActions(new GameAction { Type = GameActionType.ShowerThrower, UsesNumber = 5, Value = 0 });
        using var play = new PlayField(level);
        play.Launcher.ReplaceThrowerType(ThrowerType.Shower);
        play.Frames(1);

        var border = Assert.Single(play.Contexts.border.GetEntities());
        Assert.Equal((new Vector2(3, 0.2f), new Vector2(6.5f, 0.2f), 3f), (border.position.position, border.size.size, border.lifetime.seconds));
        Assert.Equal(BorderType.Thrower, border.borderParameters.type);

        play.Launcher.ReplaceThrowerType(ThrowerType.Linear);
        play.Frames(1);
        Assert.Equal(0, play.Contexts.border.Count);
    }

    /// <summary>
    /// The gap to the block below and the floor at 0 both limit a step of 1. A bottom at 2 over a
    /// top at 1.5 moves 0.5, touching blocks move 0, a gap of 1.5 is cut to 1, and a bottom at 0.5
    /// with nothing near moves only 0.5.
    /// </summary>
    public static TheoryData<float, float, float> Stacking => new()
    {
        // bottom of the moving block, top of the one below it, expected move (distance 1)
        { 2f, 1.5f, 0.5f },
        { 2f, 2f, 0f },
        { 2f, 0.5f, 1f },
        { 0.5f, -10f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Stacking))]
    public void A_block_comes_to_rest_on_the_block_below_and_never_goes_below_the_floor(float bottom, float belowTop, float expected)
    {
        // Both rectangles span 0 to 1 sideways, so they fully overlap and only the heights decide
        // the result.
        var rect = Rect(0, 1, bottom, bottom + 1);
        var below = Rect(0, 1, belowTop - 1, belowTop);
        Assert.Equal(expected, BlockStep.GetMoveDistance(rect, [below], 1));
    }

    /// <summary>
    /// The block spans 1 to 2 and its neighbours end at 1 and begin at 2. Their tops at 2.5 would
    /// cut the move from 3 to 0.5 if a shared edge counted as overlap, so the full 1 proves that it
    /// does not.
    /// </summary>
    [Fact]
    public void Blocks_that_only_touch_side_edges_do_not_hold_each_other_up() =>
        Assert.Equal(1f, BlockStep.GetMoveDistance(Rect(1, 2, 3, 4), [Rect(0, 1, 1.5f, 2.5f), Rect(2, 3, 1.5f, 2.5f)], 1));

    /// <summary>
    /// The box only satisfies the constructor; its bounds are overwritten, so a test can choose
    /// edges freely.
    /// </summary>
    private static BlockRect Rect(float left, float right, float bottom, float top)
    {
        var rect = new BlockRect(new Box(Vector2.Zero, Vector2.One, 1, BoxType.Square, Levels.Red, Levels.Red));
        (rect.left, rect.right, rect.bottom, rect.top) = (left, right, bottom, top);
        return rect;
    }
}
