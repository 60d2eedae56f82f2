/*
 * Pins the small rules of progression records: when missions are completed, when bonuses expire,
 * and how rewards convert to stored power-ups, currencies, blocks and bonus types. Time is passed
 * in as a fixed moment, so no result depends on the clock.
 */
using Pellix.App.Wallet;
using Pellix.Core;

namespace Pellix.Tests.Core;

public sealed class ProgressionRecordsTests
{
    private static readonly DateTime Now = new(2027, 3, 1, 15, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Completion is equality, not reaching or passing: with an end of 5, a current level of 6 is
    /// not completed.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(6, 5, false)]
    [InlineData(4, 5, false)]
    public void A_progress_mission_is_completed_only_at_its_last_level(int current, int end, bool completed) =>
        Assert.Equal(completed, new ProgressMission { Current = current, End = end }.IsCompleted);

    [Fact]
    public void A_daily_mission_is_completed_at_its_score()
    {
        Assert.True(new DailyMission { Score = 100, DayScore = 100 }.IsCompleted);
        Assert.False(new DailyMission { Score = 100, DayScore = 99 }.IsCompleted);
    }

    [Fact]
    public void A_level_bonus_expires_at_its_reset_time_unless_its_timer_never_started()
    {
        // A default reset time lies long before Now, so a plain comparison would call it expired;
        // it counts as a timer that has not started. The next two lines set the boundary: expired
        // at the exact moment, not one second before.
        Assert.False(new LevelBonus { BonusResetTime = default }.IsExpired(Now));
        Assert.True(new LevelBonus { BonusResetTime = Now }.IsExpired(Now));
        Assert.False(new LevelBonus { BonusResetTime = Now.AddSeconds(1) }.IsExpired(Now));
    }

    [Fact]
    public void A_reward_becomes_a_stored_power_up_that_expires_after_its_usage_time()
    {
        // A duration of 0 leaves the expiry at its default instead of making the power-up expire
        // at once. With 30 minutes, the expiry below is 15:30.
        Assert.Equal(default, new BonusItem { bonus = BonusType.Border, usageDurationInMinutes = 0 }.ToBonusAction(Now).expireDateTime);
        var action = new BonusItem { bonus = BonusType.SpecialBlocks, number = 2, usageDurationInMinutes = 30 }.ToBonusAction(Now);
        Assert.Equal((GameActionType.SpecialBlocks, 2, Now.AddMinutes(30), 0), (action.actionType, action.number, action.expireDateTime, action.id));
        // A coin is not a power-up, so the conversion throws instead of storing something
        // meaningless.
        Assert.Throws<ArgumentException>(() => new BonusItem { bonus = BonusType.Coin }.ToBonusAction(Now));
    }

    [Fact]
    public void Progress_rewards_convert_within_their_domains()
    {
        Assert.Equal(GameActionType.SpecialBlocks, ProgressBonusType.SpecialBlocks.ToGameActionType());
        Assert.Equal(GameActionType.Border, ProgressBonusType.Border.ToGameActionType());
        // Each conversion accepts its own group of rewards and throws for the rest, so a caller
        // has to ask IsGameAction or its siblings first.
        var error = Assert.Throws<ArgumentException>(() => ProgressBonusType.Color.ToGameActionType());
        Assert.Equal("ProgressBonusType Color is not GameAction. Check it by IsGameAction() before converting", error.Message);
        Assert.Equal(InGameCurrency.Diamond, ProgressBonusType.Diamond.ToCurrency());
        Assert.Throws<ArgumentException>(() => ProgressBonusType.Arrow.ToCurrency());
        Assert.Equal(BlockType.Arrow, ProgressBonusType.Arrow.ToBlockType());
        Assert.Equal(BlockType.ShellGiver, ProgressBonusType.ShellGiver.ToBlockType());
        Assert.Throws<ArgumentException>(() => ProgressBonusType.SniperScope.ToBlockType());
        Assert.True(ProgressBonusType.Color.IsPellixColor() && ProgressBonusType.SniperScope.IsSniperScope() && ProgressBonusType.Bomb.IsSpecialBlock());
        Assert.True(ProgressBonusType.SpecialBlocks.IsGameAction() && !ProgressBonusType.Color.IsGameAction() && !ProgressBonusType.Coin.IsGameAction());
    }

    [Fact]
    public void Rewards_without_a_bonus_type_of_their_own_grant_nothing_rather_than_another_reward()
    {
        // The usage duration stays 0, which ToBonusAction turns into a power-up without an expiry
        // time.
        var item = new ProgressMission { BonusType = ProgressBonusType.SpecialBlocks, Number = 3, Value = 2 }.ToBonusItem();
        Assert.Equal((BonusType.SpecialBlocks, 3, 2, 0), (item.bonus, item.number, item.value, item.usageDurationInMinutes));
        Assert.Equal(BonusType.Earthquake, ProgressBonusType.Earthquake.ToBonus());
        // Takes eight consecutive values from Color on. Each has to become an undefined BonusType,
        // so that it cannot be mistaken for a reward that exists.
        Assert.All(
            Enumerable.Range((int)ProgressBonusType.Color, 8).Select(value => ((ProgressBonusType)value).ToBonus()),
            bonus => Assert.False(Enum.IsDefined(bonus)));
    }
}
