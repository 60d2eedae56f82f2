/*
 * Checks how one button of the power-up bar behaves when several actions share its number. Each
 * test starts a BarFixture with a few actions, taps through the main loop and reads the button's
 * dialog, members and icon along with the requests left in the input context. Changes made to
 * components by hand reach the button only after Dispatch or Run, so those calls come before the
 * checks that depend on them.
 */
using Pellix.App.Wallet;
using Pellix.Core;

namespace Pellix.Tests.Hud.Buttons;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which keeps two games from running side by
/// side in this process.
/// </summary>
[Collection(nameof(SerialGames))]
public sealed class GroupedButtonTests
{
    /// <summary>
    /// Button numbers start at 1 while ActionButtons is indexed from 0, so On(2, ...) ends up on
    /// ActionButtons[1].
    /// </summary>
    private static GameAction On(int number, GameActionType type, int uses = 2) => new() { ButtonNumber = number, Type = type, UsesNumber = uses };

    [Fact]
    public void A_press_opens_a_mixed_group_and_a_second_closes_it_pausing_meanwhile()
    {
        using var bar = new BarFixture(On(1, GameActionType.Earthquake), On(1, GameActionType.FreezeBlocks));
        var button = bar.Bar.ActionButtons[0];

        bar.Tap(button);
        bar.Runner.Frame();
        Assert.True(button.IsDialogOpen);
        Assert.Equal(GameState.Paused, bar.Contexts.game.gameState.value);

        bar.Tap(button);
        bar.Runner.Frame();
        Assert.False(button.IsDialogOpen);
        Assert.Equal(GameState.Resumed, bar.Contexts.game.gameState.value);
    }

    [Fact]
    public void A_press_on_a_group_of_one_type_with_a_selection_cancels_it_instead_of_opening()
    {
        using var bar = new BarFixture(On(2, GameActionType.FrozenBalls), On(2, GameActionType.FrozenBalls));
        // Selecting the second member shows that the button looks through the whole group and not
        // just at its first entity.
        bar.Bar.ActionButtons[1].Entities![1].isUsed = true;
        bar.Dispatch();

        bar.Tap(bar.Bar.ActionButtons[1]);

        Assert.False(bar.Bar.ActionButtons[1].IsDialogOpen);
        // The cancellation is a request with isUsed false; the press leaves it in the input
        // context for the game to carry out.
        Assert.False(Assert.Single(bar.Requests()).gameAction.isUsed);
    }

    [Theory]
    [InlineData(1, new[] { 0, 2 })]
    [InlineData(2, new[] { 0, 1 })]
    public void Members_leave_the_group_whether_flagged_spent_or_removed_outright(int gone, int[] left)
    {
        using var bar = new BarFixture(On(3, GameActionType.Earthquake), On(3, GameActionType.FreezeBlocks), On(3, GameActionType.ShieldBreaker));
        var button = bar.Bar.ActionButtons[2];
        // This array is taken before the removal, so the indexes in left refer to the original
        // order: when member 1 goes, 0 and 2 must remain, in that order.
        var members = button.Entities!;

        // The middle one goes by the flag, the last one by removal without a flag.
        if (gone == 1)
        {
            members[1].isDestroyed = true;
            // A flag reaches the button only through the event systems, while Destroy in the other
            // branch takes effect without a dispatch.
            bar.Dispatch();
        }
        else
        {
            members[2].Destroy();
        }

        Assert.Equal(left.Select(i => members[i]), button.Entities!);
        // Separators stand between members, so the two that are left need one.
        Assert.Equal(1, button.SeparatorCount);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void When_the_last_member_goes_the_button_stays_empty_and_refuses_presses()
    {
        using var bar = new BarFixture(On(4, GameActionType.Earthquake), On(4, GameActionType.DestroyBottomRow));
        var button = bar.Bar.ActionButtons[3];
        // The dialog is opened first, so the test also shows that losing the last member closes
        // it.
        bar.Tap(button);
        // The loop holds on to the array it started with, so the button may replace its Entities
        // while the members go.
        foreach (var member in button.Entities!)
        {
            member.Destroy();
        }

        bar.Run(0.1);
        Assert.Empty(button.Entities!);
        Assert.False(button.IsDialogOpen);
        Assert.False(button.Interactable);
        Assert.Equal(Pellix.Ui.Kit.Icons.Lock, button.ActionIcon.Image);
    }

    [Fact]
    public void The_hint_lasts_the_longest_members_duration_and_only_starts_when_ready()
    {
        using var bar = new BarFixture(
            new GameAction { ButtonNumber = 1, Type = GameActionType.Earthquake, UsesNumber = 1, InitialBlinkAnimationDuration = 3 },
            new GameAction { ButtonNumber = 1, Type = GameActionType.ColorBomb, UsesNumber = 1, InitialBlinkAnimationDuration = 5 });
        var button = bar.Bar.ActionButtons[0];
        // The members ask for 3 and 5 seconds, and the longer one wins.
        Assert.Equal(5, button.GetBlinkingDuration());

        // The phase is checked when the hint is started, so a call during Playing has no effect
        // and is not kept for later.
        bar.Contexts.game.ReplaceGamePhase(GamePhase.Playing, null, true);
        button.StartBlinkingAnimation(5);
        Assert.False(button.IsBlinking);

        bar.Contexts.game.ReplaceGamePhase(GamePhase.Ready, null, false);
        button.StartBlinkingAnimation(1);
        Assert.True(button.IsBlinking);
        // Runs slightly past the one second asked for, so the end of the hint does not depend on
        // the exact frame.
        bar.Run(1.1);
        Assert.False(button.IsBlinking);
    }

    [Fact]
    public void A_blocked_group_holding_a_colour_bomb_says_why_on_a_tap()
    {
        using var bar = new BarFixture(On(2, GameActionType.ColorBomb), On(2, GameActionType.Earthquake));
        // Each member is blocked, since one that is still usable could let the tap open the group.
        foreach (var member in bar.Bar.ActionButtons[1].Entities!)
        {
            member.ReplaceBlockedButton(true);
        }

        bar.Dispatch();
        bar.Tap(bar.Bar.ActionButtons[1]);

        Assert.False(bar.Bar.ActionButtons[1].IsDialogOpen);
        Assert.Contains("There are no blocks of the selected color on the playground", Pellix.Tools.Headless.VisibleWidgets.Texts(bar.Runner.Stage));
    }
}
