/*
 * Fills the bank to a chosen distance from its capacity, wins a level, and watches the stage for
 * pop-ups while the page plays.
 */
using Pellix.Core;
using Pellix.Menus.PiggyBank;
using Pellix.Progression.PiggyBank;

namespace Pellix.Tests.Menus.LevelEnd;

/// <summary>The bank on the level-end screen: the win that fills it opens its pop-up as full, once.</summary>
[Collection(nameof(SerialGames))]
public sealed class LevelEndPiggyBankTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_win_that_fills_the_bank_opens_its_pop_up_once_and_a_bank_already_full_opens_none(int roomLeft, bool opens)
    {
        using var game = new LevelEndGame();
        var level = game.Levels.MinBy(l => l.Number)!;
        // Guards the setup: without a paying star the win could not fill the bank.
        Assert.Contains(level.Stars!, s => s.PiggyBank > 0);
        var bank = game.Get<IPiggyBankService>();
        // Leaves exactly roomLeft free: with 1 the win overfills the bank and the total stops at
        // capacity, with 0 it was full beforehand.
        bank.AddDiamondsToPiggyBank(bank.PiggyBankCapacity - roomLeft - bank.Diamonds);
        var popUps = 0;

        var screen = game.Finish(level, level.Stars!.Max(s => s.Score), EndGameType.Win);
        for (var i = 0; i < 100; i++)
        {
            game.Runner.RunSeconds(0.1);
            // Keeps the highest count seen over ten seconds, so a second pop-up open beside the
            // first would show.
            popUps = Math.Max(popUps, game.Runner.Stage.FindAll<PiggyBankPopUp>().Count);
        }

        Assert.Equal(bank.PiggyBankCapacity, bank.Diamonds);
        Assert.True(screen.View.SmashButton.ActiveSelf);
        Assert.Equal(opens ? 1 : 0, popUps);
        if (opens)
        {
            Assert.Equal(PiggyBankStatus.Full, game.Runner.Stage.Find<PiggyBankPopUp>()!.Status);
        }
    }
}
