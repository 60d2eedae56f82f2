/*
 * Pins down pure rules of the shop screens by calling static methods with plain values, so no game
 * is started. The rules cover the order of the diamonds list, the text and end of the break
 * window, and the prices in the piggy bank reset pop-up.
 */
using Pellix.Menus.PiggyBank;
using Pellix.Menus.Shop;
using static Pellix.Menus.Shop.DiamondsPurchase;

namespace Pellix.Tests.Menus;

public sealed class ShopRulesTests
{
    /// <summary>
    /// Each row pairs configured values with the full list expected. In the first, 550, 10 and 100
    /// become Diamonds550, RewardedVideo and Diamonds100, and the rest follow by value. The second
    /// shows that a repeated value stays repeated.
    /// </summary>
    public static TheoryData<int[], DiamondsPurchase[]> Orders => new()
    {
        { [550, 10, 100], [Diamonds550, RewardedVideo, Diamonds100, Offerwall, PiggyBank, Diamonds1150, Diamonds2500, Diamonds6000, Diamonds9000, Diamonds15000] },
        { [100, 100], [Diamonds100, Diamonds100, Offerwall, RewardedVideo, Diamonds550, PiggyBank, Diamonds1150, Diamonds2500, Diamonds6000, Diamonds9000, Diamonds15000] },
        // A value that names no entry is dropped rather than bought as the first product.
        { [7, 15000], [Diamonds15000, Offerwall, RewardedVideo, Diamonds100, Diamonds550, PiggyBank, Diamonds1150, Diamonds2500, Diamonds6000, Diamonds9000] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_list_follows_the_configured_order_then_the_missing_entries_by_value(int[] configured, DiamondsPurchase[] expected) =>
        Assert.Equal(expected, DiamondsTabPresenter.Order(configured.Select(v => (DiamondsPurchase)v)));

    /// <summary>
    /// With no whole day left the format is ignored and seconds appear; with two days left the
    /// format gets the day count and the time without seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 4, 3, "{0} d {1}", "05:04:03")]
    [InlineData(2, 5, 4, 3, "{0} d {1}", "2 d 05:04")]
    public void The_break_window_counts_down_in_hours_on_its_last_day(int days, int hours, int minutes, int seconds, string format, string expected) =>
        Assert.Equal(expected, BreakWindow.Countdown(new TimeSpan(days, hours, minutes, seconds), format));

    [Fact]
    public void The_window_runs_out_one_whole_second_after_its_end()
    {
        // Negative time left is cut to whole seconds: -999 ms still counts as zero, -1 s does not.
        Assert.False(BreakWindow.HasRunOut(TimeSpan.FromMilliseconds(-999)));
        Assert.True(BreakWindow.HasRunOut(TimeSpan.FromSeconds(-1)));
    }

    [Fact]
    public void The_reset_confirmation_prices_the_bank_as_hundred_packs_and_never_divides_by_zero()
    {
        // 600 diamonds are six packs of 100, so 6 x 1.99 = 11.94. Paying 4.99 instead saves 1 -
        // 4.99 / 11.94, about 58 percent. A zero pack price gives a zero initial price, for which
        // the discount is null.
        var initial = PiggyBankResetConfirmationPopUp.InitialPrice(1.99m, 600);

        Assert.Equal(11.94m, initial);
        Assert.Equal(58, PiggyBankResetConfirmationPopUp.Discount(initial, 4.99m));
        Assert.Null(PiggyBankResetConfirmationPopUp.Discount(PiggyBankResetConfirmationPopUp.InitialPrice(0, 600), 4.99m));
    }
}
