/*
 * Starts each test the same way: two launches a day apart to reach the main menu, then the launch
 * pop-ups closed so that the piggy bank's own pop-up is the single one open. The bank service is
 * taken from the running game's container, which lets a test change the balance and watch the menu
 * react. Pop-ups are opened by the button, by ShowPiggyBankPopUp with a chosen status, or by the
 * bank filling up. Time has to be run after each step, since pop-ups open and close over several
 * frames.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Composition;
using Pellix.App.Navigation;
using Pellix.Core;
using Pellix.Menus.MainMenu;
using Pellix.Menus.PiggyBank;
using Pellix.Progression.PiggyBank;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Menus;

/// <summary>The main menu's piggy-bank button and its hand-off to a bonus level, on the real game.</summary>
[Collection(nameof(SerialGames))]
public sealed class PiggyBankHandOffTests
{
    private static readonly DateTimeOffset FirstDay = new(2030, 3, 1, 10, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Confirming_a_new_bank_leads_to_the_bonus_pop_up_whose_play_starts_the_first_unfinished_level_with_the_bonus()
    {
        using var game = new MenuGame("main");
        game.Launch(FirstDay);
        game.Launch(FirstDay.AddDays(1));
        game.CloseLaunchPopUps();
        var bank = game.Stage.Services.GetRequiredService<IPiggyBankService>();

        Click(game, game.Stage.Find<MainMenuController>()!.Parts.PiggyBankButton);
        var popUp = Assert.IsType<PiggyBankPopUp>(Assert.Single(game.PopUps));
        Assert.Equal(PiggyBankStatus.New, popUp.GetStatus());
        popUp.HandleOkButtonClick();
        game.Runner.RunSeconds(1);

        var bonus = Assert.IsType<PiggyBankBonusPopUp>(Assert.Single(game.PopUps));
        Assert.Equal(bank.BonusDiamonds, bonus.BonusDiamonds);
        // Play is queued on the game's scheduler instead of being called from the test, so it runs
        // while RunUntilScene steps the game.
        game.Stage.Scheduler.Post(bonus.Play);
        game.Runner.RunUntilScene(GameScene.Name);

        var level = SceneNavigator.GetParam<Level>(SceneParameter.CurrentLevel)!;
        // No level was completed in either launch, so the first unfinished one is level 1.
        Assert.Equal(1, level.Number);
        // The level carries the bonus only when the bank is set to receive it on completion;
        // otherwise it carries 0.
        Assert.Equal(bank.ReceivesBonusDiamondsOnLevelCompletion ? bank.BonusDiamonds : 0, level.PiggyBankBonus);
    }

    [Fact]
    public void A_full_bank_offers_no_bonus_level()
    {
        using var game = new MenuGame("main");
        game.Launch(FirstDay);
        game.Launch(FirstDay.AddDays(1));
        game.CloseLaunchPopUps();

        game.Stage.Find<MainMenuController>()!.ShowPiggyBankPopUp(PiggyBankStatus.Full);
        game.Runner.RunSeconds(1);
        // Confirming a new bank opens the bonus pop-up next, whereas confirming a full one must
        // leave no pop-up behind.
        Assert.IsType<PiggyBankPopUp>(Assert.Single(game.PopUps)).HandleOkButtonClick();
        game.Runner.RunSeconds(1);

        Assert.Empty(game.PopUps);
    }

    [Fact]
    public void A_bank_that_fills_while_the_menu_is_open_looks_full_and_opens_as_full()
    {
        using var game = new MenuGame("main");
        game.Launch(FirstDay);
        game.Launch(FirstDay.AddDays(1));
        game.CloseLaunchPopUps();
        var bank = game.Stage.Services.GetRequiredService<IPiggyBankService>();
        var parts = game.Stage.Find<MainMenuController>()!.Parts;
        // The container setting decides whether the bank is drawn as a piggy or as a box, so the
        // expected picture is chosen from the same setting.
        var fullLook = bank.DiamondsCollectionContainer == DiamondsCollectionContainer.PiggyBank ? MenuArt.PiggyBankFull : MenuArt.DiamondsBoxFull;
        // The icon must not look full beforehand, or the check after filling would prove nothing.
        Assert.NotEqual(fullLook, parts.PiggyBankIcon.Source);

        // Adding the whole capacity fills the bank whatever it already holds.
        bank.AddDiamondsToPiggyBank(bank.PiggyBankCapacity);
        game.Runner.RunSeconds(1);

        Assert.Equal(fullLook, parts.PiggyBankIcon.Source);
        Assert.True(parts.PiggyBankActionIndicator.ActiveSelf);
        Assert.Equal(PiggyBankStatus.Full, Assert.IsType<PiggyBankPopUp>(Assert.Single(game.PopUps)).Status);
    }

    [Fact]
    public void The_give_up_question_has_only_its_two_answers_and_no_cross_that_empties_the_bank()
    {
        using var game = new MenuGame("main");
        game.Launch(FirstDay);
        game.Launch(FirstDay.AddDays(1));
        game.CloseLaunchPopUps();
        var bank = game.Stage.Services.GetRequiredService<IPiggyBankService>();
        // Tops the bank up to exactly 120 from any starting balance, so that the last assertion
        // can compare with a fixed number.
        bank.AddDiamondsToPiggyBank(120 - bank.Diamonds);
        game.Stage.Find<MainMenuController>()!.ShowPiggyBankPopUp(PiggyBankStatus.LastChanceToBreak);
        game.Runner.RunSeconds(1);

        Click(game, VisibleWidgets.WithText(game.Stage, "Lose it")!.Node);

        var question = game.Stage.Find<PiggyBankResetConfirmationPopUp>()!;
        // The query is lazy, so each assertion below walks the pop-up's nodes again. Inactive
        // buttons are left out because the player cannot press them.
        var buttons = question.Node.Descendants().Where(node => node.ActiveInHierarchy && node.GetComponent<Engine.Widgets.Button>() is not null).Select(node => node.Name);
        Assert.DoesNotContain("Close", buttons);
        Assert.Equal(2, buttons.Count());
        // Asking the question must not empty the bank; the diamonds are still there until it is
        // answered.
        Assert.Equal(120, bank.Diamonds);
    }

    /// <summary>
    /// Runs a second after the click so that the pop-up it opens or closes has settled before the
    /// caller looks.
    /// </summary>
    private static void Click(MenuGame game, Engine.Scenes.Node node)
    {
        game.Runner.Click(VisibleWidgets.Centre(node.GetComponent<Engine.Widgets.Widget>()!));
        game.Runner.RunSeconds(1);
    }
}
