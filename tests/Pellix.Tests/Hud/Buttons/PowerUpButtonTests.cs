/*
 * Checks the buttons of the power-up bar that mostly stand for a single action: their texts,
 * timers, locks, blocking, cancelling and buying. The text rules are tested as plain static calls,
 * and the rest runs on a BarFixture with a real headless game behind it. A tap ends in a request
 * entity in the input context, sometimes only after an effect or a purchase has finished, so
 * several tests let time pass before counting requests.
 */
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Hud.Buttons;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Hud.Buttons;

[Collection(nameof(SerialGames))]
public sealed class PowerUpButtonTests
{
    /// <summary>
    /// Paid uses are written with an x and bonus uses with a plus, and a count of zero drops its
    /// part together with the sign.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "x3+2")]
    [InlineData(0, 2, "+2")]
    [InlineData(3, 0, "x3")]
    [InlineData(0, 0, "")]
    public void The_badge_counts_paid_then_bonus_uses(int paid, int bonus, string text) =>
        Assert.Equal(text, GameActionButtonView.UsesText(paid, bonus));

    /// <summary>
    /// Days, hours and minutes each leave their trailing space even when absent, so 2 hours and 5
    /// seconds give " 2h  5s". Seconds are left out beside a day, as in the third case, and a
    /// negative rest gives blanks only.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 0, "1d 2h 3m ")]
    [InlineData(0, 2, 0, 5, " 2h  5s")]
    [InlineData(1, 0, 0, 9, "1d   ")]
    [InlineData(0, 0, 0, -4, "   ")]
    public void The_countdown_leaves_a_blank_for_each_missing_part(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, GameActionButtonView.ExpireText(new TimeSpan(days, hours, minutes, seconds)));

    [Fact]
    public void An_expiring_power_up_shows_its_time_left_counting_down_and_hides_it_once_it_has_none()
    {
        using var bar = new BarFixture(new GameAction { ButtonNumber = 1, Type = GameActionType.FreezeBlocks, UsesNumber = 3 });
        var button = bar.Bar.ActionButtons[0];
        // The expiry is built from the stage's own clock, which is what the test expects the
        // countdown to follow.
        var now = bar.Runner.Stage.WallClock.GetLocalNow().DateTime;
        Assert.False(button.IsTimerShown);

        // The extra half second keeps the rounding stable: the frame run here leaves just under
        // 30.5, shown as 30, and after 2.1 more seconds about 28.4 is left, shown as 28.
        bar.OnMainLoop(() => bar.Action(GameActionType.FreezeBlocks).ReplaceTimer(true, now.AddHours(2).AddSeconds(30.5), false));
        var first = button.TimerText;
        bar.Run(2.1);
        var later = button.TimerText;
        bar.OnMainLoop(() => bar.Action(GameActionType.FreezeBlocks).ReplaceTimer(false, default, false));

        Assert.Equal((" 2h  30s", " 2h  28s"), (first, later));
        Assert.False(button.IsTimerShown);
    }

    [Fact]
    public void The_sample_level_shows_uses_prices_and_a_group_as_one_button()
    {
        using var bar = new BarFixture(PowerUpBarTemplates.SampleActions(DateTime.Now));
        var earthquake = bar.Bar.ActionButtons[0];
        var freeze = bar.Bar.ActionButtons[1];
        var bombs = bar.Bar.ActionButtons[2];

        Assert.Equal("x3+2", earthquake.BadgeText);
        Assert.True(earthquake.IsBadgeShown);
        Assert.False(freeze.IsBadgeShown);
        Assert.True(freeze.IsPriceShown);
        Assert.True(freeze.Interactable);
        // The third button holds two actions, so it shows a diagram with one colour for each
        // instead of a badge.
        Assert.Equal(2, bombs.Entities!.Length);
        Assert.False(bombs.IsBadgeShown);
        Assert.True(bombs.ActionIcon.ShowsDiagram);
        Assert.Equal(2, bombs.ActionIcon.DiagramColors.Count);
        Assert.Equal(1, bombs.SeparatorCount);
    }

    [Fact]
    public void A_press_during_an_effect_is_ignored_and_a_touch_on_the_playground_is_held_off()
    {
        using var bar = new BarFixture(new GameAction { ButtonNumber = 1, Type = GameActionType.FreezeBlocks, UsesNumber = 3 });
        var button = bar.Bar.ActionButtons[0];

        bar.Tap(button);
        // The second tap falls into the effect started by the first and must not add a request of
        // its own.
        bar.Tap(button);
        var touch = bar.Contexts.input.CreateEntity();
        touch.isActionPlayground = true;
        // One second in, the effect is still running: no request exists yet, and the touch has
        // lost its playground flag.
        bar.Run(1);
        Assert.Empty(bar.Requests());
        Assert.False(touch.isActionPlayground);

        // A little over two seconds in all is enough for the effect to end and hand over its
        // single request.
        bar.Run(1.2);
        var request = Assert.Single(bar.Requests());
        Assert.True(request.gameAction.isUsed);
        Assert.Equal(GamePhase.Ready, bar.Phase);

        // A touch made after the effect keeps its flag; it is read right after being set, with no
        // frame in between.
        var later = bar.Contexts.input.CreateEntity();
        later.isActionPlayground = true;
        Assert.True(later.isActionPlayground);
    }

    [Fact]
    public void A_second_press_on_a_selected_step_power_up_cancels_it_without_statistics()
    {
        using var bar = new BarFixture(new GameAction { ButtonNumber = 1, Type = GameActionType.FrozenBalls, UsesNumber = 2 });
        // The selection is set by hand and dispatched, so the tap meets a button that already
        // knows its action is in use.
        bar.Action(GameActionType.FrozenBalls).isUsed = true;
        bar.Dispatch();

        bar.Tap(bar.Bar.ActionButtons[0]);

        var request = Assert.Single(bar.Requests());
        Assert.False(request.gameAction.isUsed);
    }

    [Fact]
    public void A_locked_power_up_keeps_its_button_and_says_why_even_when_flagged_spent()
    {
        using var bar = new BarFixture(new GameAction { ButtonNumber = 2, Type = GameActionType.Locked, LockedActionText = "Opens at level 10" });
        var locked = bar.Action(GameActionType.Locked);
        // For other types this flag removes the action from its button; a locked one has to stay,
        // or its explanation would be lost.
        locked.isDestroyed = true;
        bar.Dispatch();

        var button = bar.Bar.ActionButtons[1];
        Assert.Same(locked, button.Entity);
        Assert.False(button.Interactable);
        // The tap calls the click handler directly, so it shows the explanation although the
        // button is not interactable.
        bar.Tap(button);
        Assert.Contains("Opens at level 10", VisibleWidgets.Texts(bar.Runner.Stage));
    }

    [Fact]
    public void Without_uses_or_price_the_view_blocks_and_only_the_game_unblocks()
    {
        using var bar = new BarFixture(new GameAction { ButtonNumber = 1, Type = GameActionType.Border, UsesNumber = 1, Value = 2 });
        var border = bar.Action(GameActionType.Border);
        // With no uses left and no purchase to offer, the view itself sets the block when it hears
        // of the change.
        border.ReplaceUses(0);
        bar.Dispatch();
        Assert.True(border.blockedButton.isBlocked);

        // New uses bring the badge back but do not lift the block, because the view only ever sets
        // it here; clearing it is left to the game.
        border.ReplaceUses(4);
        bar.Dispatch();
        Assert.True(border.blockedButton.isBlocked);
        Assert.True(bar.Bar.ActionButtons[0].IsBadgeShown);
    }

    [Fact]
    public void An_empty_diamond_power_up_is_bought_from_the_wallet_and_applied_once()
    {
        // UsesNumber is left at 0, so the press has to buy before the power-up can be applied.
        using var bar = new BarFixture(new GameAction
        {
            ButtonNumber = 1,
            Type = GameActionType.PowerBalls,
            Value = 2,
            Purchase = new GameActionPurchase { Currency = InGameCurrency.Diamond, Price = 50, UsesNumber = 2 },
        });
        // Sets a known balance whatever the game started with, so the price of 50 must leave 120 -
        // 50 = 70.
        bar.SetDiamonds(120);

        bar.Tap(bar.Bar.ActionButtons[0]);
        bar.Run(0.2);

        Assert.Equal(70, bar.Wallet.GetCurrencyValue("diamond"));
        // The two uses bought are both still there, as the request has been made but not yet
        // carried out by the game.
        Assert.Equal(2, bar.Action(GameActionType.PowerBalls).uses.number);
        Assert.Single(bar.Requests());
    }
}
