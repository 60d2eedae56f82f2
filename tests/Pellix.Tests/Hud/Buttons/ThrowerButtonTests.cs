/*
 * Checks how the HUD's launcher button picks a launcher and pays for its uses. A BarFixture turns
 * the given actions into a running bar; the tests then change the game entities by hand and let
 * the bar react through Dispatch, Run or a tap before reading the button and the thrower entity.
 * Uses, price and order decide the launcher, while the phase and the thrower's isActive flag
 * decide when a spent one gives way.
 */
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Ecs;

namespace Pellix.Tests.Hud.Buttons;

[Collection(nameof(SerialGames))]
public sealed class ThrowerButtonTests
{
    /// <summary>
    /// Three uses for 50 diamonds, so a purchase moves the uses and the wallet by known amounts.
    /// </summary>
    private static readonly GameActionPurchase Diamonds = new() { Currency = InGameCurrency.Diamond, Price = 50, UsesNumber = 3 };

    private static GameAction Launcher(GameActionType type, int uses, GameActionPurchase? price = null) => new() { Type = type, UsesNumber = uses, Purchase = price };

    [Fact]
    public void Without_paid_uses_on_the_preferred_launcher_the_next_in_order_is_chosen()
    {
        // Linear has a price but nothing left to throw, so it is passed over. Shower's 2 ordinary
        // uses win over Firework, whose bonus uses cannot expire here.
        using var bar = new BarFixture(
            Launcher(GameActionType.LinearThrower, 0, Diamonds),
            Launcher(GameActionType.ShowerThrower, 2),
            new GameAction { Type = GameActionType.FireworkThrower, BonusUses = [new(1, 2, DateTime.MaxValue)] });

        Assert.Equal(ThrowerType.Shower, bar.Contexts.game.throwerEntity!.throwerType.type);
        Assert.Equal(GameActionType.ShowerThrower, bar.Bar.ThrowerButton.ActionEntity!.actionType.actionType);
    }

    [Fact]
    public void A_throw_that_finds_no_uses_buys_them_and_goes_ahead_but_a_press_only_buys()
    {
        using var bar = new BarFixture(Launcher(GameActionType.LinearThrower, 0, Diamonds));
        bar.SetDiamonds(200);
        var launcher = bar.Action(GameActionType.LinearThrower);

        // The tap takes 50 of the 200 diamonds and leaves the phase at Ready.
        bar.Tap(bar.Bar.ThrowerButton);
        bar.Run(0.1);
        Assert.Equal(3, launcher.uses.number);
        Assert.Equal(GamePhase.Ready, bar.Phase);

        // No uses and isEnded set together stand for a throw that found nothing to spend. The bar
        // then buys again (150 - 50 = 100), clears isEnded and starts the volley.
        launcher.ReplaceUses(0);
        launcher.isEnded = true;
        bar.OnMainLoop(() => { });
        bar.Run(0.1);
        Assert.Equal(3, launcher.uses.number);
        Assert.Equal(100, bar.Wallet.GetCurrencyValue("diamond"));
        Assert.Equal(GamePhase.Playing, bar.Phase);
        Assert.True(bar.Contexts.game.throwerEntity!.isActive);
        Assert.False(launcher.isEnded);
    }

    [Fact]
    public void A_priceless_launcher_spent_mid_volley_keeps_its_type_until_the_balls_are_down()
    {
        using var bar = new BarFixture(Launcher(GameActionType.ShowerThrower, 4), Launcher(GameActionType.HoseThrower, 1));
        var game = bar.Contexts.game;
        Assert.Equal(ThrowerType.Hose, game.throwerEntity!.throwerType.type);

        game.ReplaceGamePhase(GamePhase.Playing, null, true);
        // With the thrower active in the Playing phase, losing the last use must not change the
        // type yet.
        game.throwerEntity.isActive = true;
        bar.Action(GameActionType.HoseThrower).ReplaceUses(0);
        bar.Dispatch();
        Assert.Equal(ThrowerType.Hose, game.throwerEntity.throwerType.type);

        // Once the thrower rests and the phase is Ready, the next dispatch moves on to Shower with
        // its 4 uses.
        game.throwerEntity.isActive = false;
        game.ReplaceGamePhase(GamePhase.Ready, null, false);
        bar.Dispatch();
        Assert.Equal(ThrowerType.Shower, game.throwerEntity.throwerType.type);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void Powered_balls_above_one_show_their_mark(int power, bool shown)
    {
        using var bar = new BarFixture(Launcher(GameActionType.LinearThrower, 5));
        bar.Contexts.game.throwerEntity!.ReplacePower(power);
        bar.Run(0.1);
        Assert.Equal(shown, bar.Bar.ThrowerButton.IsPowerShown);
    }

    [Fact]
    public void The_scope_mark_shows_the_scope_notice_s_crosshair_only_while_the_scope_is_on()
    {
        using var bar = new BarFixture(Launcher(GameActionType.LinearThrower, 5));
        var mark = bar.Bar.ThrowerButton.SniperScopeIcon;
        bar.Contexts.game.ReplaceRayCastType(RayCastType.Advanced);
        bar.Run(0.1);
        Assert.True(bar.Bar.ThrowerButton.IsSniperScopeShown);
        Assert.Contains(mark.GetComponentsInChildren<Pellix.Engine.Widgets.ImageView>(), image => image.Source == Pellix.Ui.Kit.Icons.Crosshair);

        bar.Contexts.game.ReplaceRayCastType(RayCastType.Default);
        bar.Run(0.1);
        Assert.False(bar.Bar.ThrowerButton.IsSniperScopeShown);
    }
}
