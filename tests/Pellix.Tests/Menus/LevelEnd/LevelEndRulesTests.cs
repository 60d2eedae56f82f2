/*
 * Checks the decisions behind the level-end page as plain calls, without starting a game: which
 * bonus button to offer, what it pays at a level, and which stars are new. Chance and history come
 * in as arguments, the roll as a number and the earlier games as a list, so each case is fully
 * fixed by its row.
 */
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Menus.LevelEnd;
using WinBonus = Pellix.Menus.LevelEnd.FinishMenuController.WinBonus;

namespace Pellix.Tests.Menus.LevelEnd;

public sealed class LevelEndRulesTests
{
    /// <summary>
    /// The stars are out of score order on purpose: code that took the first two entries for a
    /// two-star game would return 30 and 10 instead of 10 and 20.
    /// </summary>
    private static readonly Level ThreeStars = new()
    {
        Number = 4,
        Stars = [new Star { Score = 30, PiggyBank = 3 }, new Star { Score = 10, PiggyBank = 1 }, new Star { Score = 20, PiggyBank = 2 }],
    };

    [Theory]
    [InlineData(false, null, false, 3, 4, 0.5f, true, WinBonus.Rewarded)]
    [InlineData(false, null, false, 3, 4, 0.01f, true, WinBonus.Offerwall)]
    [InlineData(false, null, false, 3, 4, 0.01f, false, WinBonus.Rewarded)] // no network has an offerwall: no dead button
    [InlineData(false, null, false, 1, 4, 0.5f, true, WinBonus.None)]
    [InlineData(false, null, false, 3, 1, 0.5f, true, WinBonus.None)]
    [InlineData(true, WinBonus.Rewarded, false, 3, 4, 0.01f, true, WinBonus.Rewarded)]
    [InlineData(true, WinBonus.Rewarded, true, 3, 4, 0.5f, true, WinBonus.None)]
    [InlineData(true, WinBonus.Offerwall, true, 3, 4, 0.5f, true, WinBonus.Offerwall)]
    public void The_bonus_button_offered(bool isBack, WinBonus? stored, bool received, int stars, int level, float roll, bool offerwall, WinBonus expected)
    {
        // On a first visit a roll of 0.01 lies under the probability of 0.05 and picks the
        // offerwall, while 0.5 does not. Level 1 lies before the begin level of 2 and gets no
        // button. On a return the stored choice wins over the roll, and a bonus already received
        // removes the rewarded button but not the offerwall.
        var visit = new WinBonusChoice.Visit(isBack, stored, received, stars, level, BeginLevelNumber: 2, OfferwallProbability: 0.05f);

        Assert.Equal(expected, WinBonusChoice.Choose(visit, roll, offerwall));
    }

    [Theory]
    [InlineData(3, InGameCurrency.Coin, 50)]
    [InlineData(6, InGameCurrency.Diamond, 20)]
    [InlineData(11, InGameCurrency.Coin, 100)]
    public void The_bonus_of_the_bonus_button_by_level(int level, InGameCurrency currency, int amount)
    {
        // Level 6 must fall in the second period, so fromLevel is inclusive. Level 11 lies past
        // both, and its expected 100 coins come from neither entry but from a fallback.
        BonusButtonPeriod[] periods =
        [
            new() { fromLevel = 1, toLevel = 5, currency = InGameCurrency.Coin, amount = 50 },
            new() { fromLevel = 6, toLevel = 10, currency = InGameCurrency.Diamond, amount = 20 },
        ];

        var bonus = BonusButtonPeriod.For(periods, level);

        Assert.Equal((currency, amount), (bonus.Currency, bonus.Price));
    }

    [Theory]
    [InlineData(25, new int[0], new[] { 10, 20 })] // a first win reaching two stars brings both
    [InlineData(25, new[] { 2 }, new int[0])] // as many stars as before: nothing new
    [InlineData(15, new[] { 3 }, new int[0])] // fewer than the best: nothing
    [InlineData(35, new[] { 1, 2 }, new[] { 30 })]
    public void New_stars_are_the_ones_no_earlier_game_reached(int score, int[] earlierStars, int[] expected)
    {
        var reached = LevelStars.Reached(ThreeStars, score);
        // The game just played is in the list too, as it is stored before the screen opens. With a
        // score of 25 and an earlier two-star game the list holds 2 and 2, so nothing is new.
        var games = earlierStars.Append(reached).Select(stars => Game(stars)).ToList();

        var stars = LevelStars.New(ThreeStars, score, games);

        Assert.Equal(expected, stars.Select(s => s.Score));
    }

    /// <summary>
    /// Only the star count varies; the level number matches ThreeStars so that the games belong to
    /// that level.
    /// </summary>
    private static GameStatistics Game(int stars) => new("uuid", 4, 0, 0, stars, EndGameType.Win, 0, 0, 0, 0, 0, null, null, null);
}
