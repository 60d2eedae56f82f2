/*
 * Follows power-ups through their life: matching a press, charging paid or bonus uses, arming and
 * disarming, expiry, and handing the turn on. Tests build an ActionField, press a button or change
 * the phase, and read the action entity, the bonus ledger and the game context afterwards. Instant
 * power-ups are charged on the press, while those for a step are armed first and charged when the
 * phase becomes Playing.
 */
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Gameplay.Setup;
using Pellix.Progression.Bonuses;

namespace Pellix.Tests.Gameplay.Actions;

public sealed class GameActionCycleTests
{
    [Theory]
    [InlineData(3, false, 2, 0)]
    [InlineData(100, false, 100, 0)]
    [InlineData(100, true, 100, 1)]
    [InlineData(0, true, 0, 1)]
    public void An_instant_use_counts_paid_uses_from_1_to_99_and_otherwise_one_bonus_use(int uses, bool hasBonus, int usesAfter, int bonusSpent)
    {
        var field = new ActionField();
        field.AddBox(4.5f, 5);
        GameActionBonusUse[]? bonus = hasBonus ? [new GameActionBonusUse(8, 2, default)] : null;
        var action = field.AddAction(GameActionType.ShieldBreaker, uses, bonusUses: bonus);

        field.Press(action);

        Assert.Equal(usesAfter, action.uses.number);
        Assert.Equal(bonusSpent, field.BonusManager.Consumed.Count);
        Assert.Equal(GameState.Resumed, field.Contexts.game.gameState.value);
        // The button is blocked after the press as well as charged.
        Assert.True(action.blockedButton.isBlocked);
    }

    [Fact]
    public void The_undated_bonus_use_is_spent_before_one_that_expires()
    {
        var field = new ActionField();
        var undated = new GameActionBonusUse(1, 2, default);
        var dated = new GameActionBonusUse(2, 1, field.Now.AddDays(1));
        // The dated use is listed first, so taking the first entry of the array would fail this
        // test.
        var action = field.AddAction(GameActionType.ShieldBreaker, 0, bonusUses: [dated, undated]);

        field.Press(action);

        Assert.Equal([(1, false)], field.BonusManager.Consumed);
        Assert.Equal(1, undated.number);
        Assert.Equal(1, dated.number);
        // No paid uses, one undated left and one dated make 2.
        Assert.Equal(2, action.TotalUsesNumber());
    }

    public static TheoryData<string> DroppedPresses => ["unmatched", "unpaid", "wrong phase", "no saved turn"];

    [Theory]
    [MemberData(nameof(DroppedPresses))]
    public void A_press_that_cannot_act_is_neither_charged_nor_saved_nor_applied(string why)
    {
        var field = new ActionField();
        var box = field.AddBox(4.5f, 5, lifepoints: 5, color: ActionField.Red);
        // Under "unpaid" the bomb has no uses, just a purchase offer, and the offer does not pay
        // for a press.
        var bomb = field.AddAction(GameActionType.ColorBomb, uses: why == "unpaid" ? 0 : 2, color: ActionField.Red, hasPurchase: true);
        var undo = field.AddAction(GameActionType.UndoStep, uses: 2);
        var phase = why == "wrong phase" ? GamePhase.Playing : GamePhase.Ready;
        field.SetPhase(phase);

        switch (why)
        {
            case "unmatched":
                // Type and value match the bomb; the colour alone differs, and that is enough to
                // drop the press.
                field.Press(GameActionType.ColorBomb, 1, ActionField.Blue);
                break;
            case "no saved turn":
                // No turn has been saved on a fresh field, so there is nothing to go back to
                // although undo has two uses.
                field.Press(undo);
                break;
            default:
                field.Press(bomb);
                break;
        }

        Assert.Equal(why == "unpaid" ? 0 : 2, bomb.uses.number);
        Assert.Equal(2, undo.uses.number);
        Assert.False(box.isDestroyed);
        Assert.False(field.Contexts.game.hasSavedStep);
        Assert.Equal(phase, field.Contexts.game.gamePhase.value);
        // The field starts paused and an accepted press resumes it, so Paused shows that the press
        // was dropped before it had any effect.
        Assert.Equal(GameState.Paused, field.Contexts.game.gameState.value);
        Assert.Equal(0, field.Contexts.game.statistics.stepsNumber);
    }

    [Fact]
    public void A_step_power_up_is_armed_by_a_press_paid_by_the_throw_and_removed_once_spent()
    {
        var field = new ActionField();
        var frozen = field.AddAction(GameActionType.FrozenBalls, uses: 1, value: 2);

        field.Press(frozen);
        Assert.True(frozen.isUsed);
        // Arming applies the effect, a freeze of 2, without touching the count; cancelling
        // therefore has no use to give back.
        Assert.Equal(1, frozen.uses.number);
        Assert.Equal(2, field.Thrower.freeze.value);

        field.Press(frozen, isUsed: false);
        Assert.False(frozen.isUsed);
        Assert.Equal(1, frozen.uses.number);
        Assert.Equal(0, field.Thrower.freeze.value);

        field.Press(frozen);
        // The change to Playing stands for the throw. It takes the last use, 1 to 0, and with
        // nothing left the entity leaves the context.
        field.SetPhase(GamePhase.Playing);
        Assert.False(frozen.IsEnabled);
    }

    [Fact]
    public void Arming_one_of_two_border_buttons_disarms_the_other()
    {
        var field = new ActionField();
        var left = field.AddAction(GameActionType.Border, uses: 3, value: 1);
        // Both buttons share a type, so the value is what tells their presses apart.
        var middle = field.AddAction(GameActionType.Border, uses: 3, value: 2);

        field.Press(left);
        field.Press(middle);

        Assert.False(left.isUsed);
        Assert.True(middle.isUsed);
        // Disarming the first button leaves its border on the field: one from each press makes 2.
        Assert.Equal(2, field.Contexts.border.Count);
    }

    [Fact]
    public void A_launcher_switches_only_while_aiming_and_stays_armed_after_the_throw()
    {
        var field = new ActionField();
        var linear = field.AddAction(GameActionType.LinearThrower, uses: 5);
        var hose = field.AddAction(GameActionType.HoseThrower, uses: 5);
        var shower = field.AddAction(GameActionType.ShowerThrower, uses: 5);
        field.Press(linear);

        field.Press(hose);
        Assert.False(linear.isUsed);
        Assert.True(hose.isUsed);
        Assert.Equal(ThrowerType.Hose, field.Thrower.throwerType.type);

        field.SetPhase(GamePhase.Playing);
        // The throw costs one use, 5 to 4, yet the launcher stays selected for later turns, unlike
        // the frozen balls above.
        Assert.Equal(4, hose.uses.number);
        Assert.True(hose.isUsed);

        // The phase is now Playing, so this press is ignored and the hose remains.
        field.Press(shower);
        Assert.False(shower.isUsed);
        Assert.True(hose.isUsed);
        Assert.Equal(ThrowerType.Hose, field.Thrower.throwerType.type);
    }

    [Theory]
    [InlineData(GameActionType.LinearThrower, ThrowerType.Linear)]
    [InlineData(GameActionType.HoseThrower, ThrowerType.Hose)]
    [InlineData(GameActionType.FireworkThrower, ThrowerType.Firework)]
    [InlineData(GameActionType.ShowerThrower, ThrowerType.Shower)]
    public void Each_launcher_power_up_selects_its_launcher(GameActionType type, ThrowerType launcher)
    {
        var field = new ActionField();
        // The field starts with the linear launcher, so that case begins from the hose; otherwise
        // the test would pass without any switch.
        field.Thrower.ReplaceThrowerType(type == GameActionType.LinearThrower ? ThrowerType.Hose : ThrowerType.Linear);

        field.Press(field.AddAction(type, uses: 2));

        Assert.Equal(launcher, field.Thrower.throwerType.type);
    }

    [Fact]
    public void A_locked_power_up_without_uses_is_flagged_but_kept()
    {
        var field = new ActionField();
        var locked = field.AddAction(GameActionType.Locked, uses: 0);
        field.Frame();

        Assert.True(locked.IsEnabled);
        // Here the destroyed flag and removal are separate: the entity is flagged yet still
        // enabled.
        Assert.True(locked.isDestroyed);
    }

    [Fact]
    public void Bonus_uses_that_expired_while_paused_go_within_half_a_second_of_real_time()
    {
        var field = new ActionField();
        var expired = new GameActionBonusUse(3, 2, field.Now.AddMinutes(1));
        var lasting = new GameActionBonusUse(4, 1, default);
        var action = field.AddAction(GameActionType.Earthquake, 0, bonusUses: [expired, lasting]);
        field.Frame();
        field.Time.Advance(TimeSpan.FromMinutes(2));
        // Game time stands still from here on, so expiry has to be counted in real seconds.
        field.Clock.TimeScale = 0;

        // Four frames make 0.4 seconds, too short for the check; the fifth below brings it to 0.5
        // and the expired entry goes.
        for (var frame = 0; frame < 4; frame++)
        {
            field.Frame(0.1f);
        }

        Assert.Equal(2, action.bonusUses.bonusUses.Length);
        field.Frame(0.1f);

        Assert.Equal([lasting], action.bonusUses.bonusUses);
        // The entry is given up whole, with both of its uses, hence the true.
        Assert.Equal([(3, true)], field.BonusManager.Consumed);
    }

    [Theory]
    [InlineData(0, 9, true, true)]
    [InlineData(0, 30, true, false)]
    [InlineData(1, 9, false, false)]
    public void The_button_timer_shows_the_first_expiry_of_a_power_up_living_on_bonus_uses(int paid, int minutesLeft, bool isShown, bool isSoon)
    {
        var field = new ActionField();
        var expiry = field.Now.AddMinutes(minutesLeft);
        // The undated use carries the default date, which is the smallest there is, so the search
        // for the earliest expiry has to skip it.
        var action = field.AddAction(GameActionType.Earthquake, paid,
            bonusUses: [new GameActionBonusUse(1, 1, default), new GameActionBonusUse(2, 1, expiry), new GameActionBonusUse(3, 1, expiry.AddHours(1))]);
        field.Frame();

        Assert.Equal(isShown, action.timer.isShow);
        Assert.Equal(isSoon, action.timer.isExpireSoon);
        // Of the two dated uses the earlier wins. One paid use hides the timer and leaves the date
        // at its default.
        Assert.Equal(isShown ? expiry : default, action.timer.minExpireDateTime);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_bottom_row_hands_over_to_the_check_moving_the_field_only_once_no_box_is_visible(bool isBoxLeft, bool isMove)
    {
        var field = new ActionField();
        field.AddBox(4.5f, 1.5f);
        if (isBoxLeft)
        {
            field.AddBox(4.5f, 3.5f);
        }

        field.Press(field.AddAction(GameActionType.DestroyBottomRow, uses: 1));

        Assert.Equal(GamePhase.CheckBlocks, field.Contexts.game.gamePhase.value);
        // With the box at 3.5 still there the field stays put; once the only row is gone the field
        // moves.
        Assert.Equal(isMove, field.Contexts.game.gamePhase.isMove);
        Assert.True(field.Contexts.game.hasSavedStep);
    }
}
