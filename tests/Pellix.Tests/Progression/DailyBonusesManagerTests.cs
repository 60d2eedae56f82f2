using Pellix.Core;
using Pellix.Progression.DailyBonuses;

namespace Pellix.Tests.Progression;

/// <summary>The built-in week over the real database and settings, day after day and across restarts.</summary>
public sealed class DailyBonusesManagerTests : IDisposable
{
    private readonly ProgressionHarness _world = new();
    private readonly NoWallet _wallet = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheBuiltInWeekPaysCoinsThenDiamondsOneDayAtATime()
    {
        var paid = new List<(int Coins, int Diamonds)>();
        for (var day = 1; day <= 7; day++)
        {
            var manager = Launch();
            var current = Assert.Single(_world.Run(manager.GetBonuses()), d => d.Status == DailyBonusStatus.Current);
            Assert.Equal(day, current.DayNumber);
            var (coins, diamonds) = (_wallet.GetCurrencyValue("coin"), _wallet.GetCurrencyValue("diamond"));
            _world.Run(manager.ApplyBonus(current));
            paid.Add((_wallet.GetCurrencyValue("coin") - coins, _wallet.GetCurrencyValue("diamond") - diamonds));
            Assert.True(manager.CollectedBonusToday);
            _world.AdvanceDays(1);
        }

        Assert.Equal([(100, 0), (200, 0), (250, 0), (300, 0), (0, 50), (0, 100), (0, 200)], paid);
        Assert.Equal(["0"], _world.Run(Launch().GetBonuses()).Select(d => d.SetId).Distinct());
    }

    [Fact]
    public void ASkippedDayIsMissedAndLocksTheRestUntilRescued()
    {
        var manager = Launch();
        _world.Run(manager.ApplyBonus(_world.Run(manager.GetBonuses())[0]));
        _world.AdvanceDays(2);

        Assert.Equal(
            [DailyBonusStatus.Collected, DailyBonusStatus.Missed, DailyBonusStatus.Locked, DailyBonusStatus.Locked],
            Statuses(Launch()).Take(4));

        manager = Launch();
        _world.Run(manager.ApplyBonus(_world.Run(manager.GetBonuses())[1]));
        _world.AdvanceDays(1);
        Assert.Equal([DailyBonusStatus.Collected, DailyBonusStatus.Collected, DailyBonusStatus.Current, DailyBonusStatus.Next], Statuses(Launch()).Take(4));
    }

    [Fact]
    public void AnUnreadableReceivingDateCountsAsNone()
    {
        var manager = Launch();
        _world.Run(manager.ApplyBonus(_world.Run(manager.GetBonuses())[0]));
        _world.Preferences.SetString(DailyBonusesManager.LastReceivingDateKey, "not a date");
        _world.AdvanceDays(1);

        var relaunched = Launch();

        Assert.False(relaunched.CollectedBonusToday);
        Assert.Equal(DailyBonusStatus.Next, Statuses(relaunched)[1]);
    }

    [Fact]
    public void AnUnreachableContentDatabaseStillMovesTheDaysOn()
    {
        var manager = Launch();
        _world.Run(manager.ApplyBonus(_world.Run(manager.GetBonuses())[0]));
        _world.AdvanceDays(1);
        _world.Restart();
        var raised = 0;
        var offline = new DailyBonusesManager(_world.Database, UnreachableContent.Create(), new RecordingNotifications(), _wallet, _world.Preferences, _world.Clock);
        offline.DailyBonusStatusUpdateHandler += () => raised++;

        Assert.Throws<HttpRequestException>(() => _world.Run(offline.UpdateDailyBonuses()));

        Assert.Equal(1, raised);
        Assert.Equal(DailyBonusStatus.Current, Statuses(offline)[1]);
    }

    private DailyBonusesManager Launch()
    {
        _world.Restart();
        var manager = new DailyBonusesManager(_world.Database, _world.Remote, new RecordingNotifications(), _wallet, _world.Preferences, _world.Clock);
        _world.Run(manager.UpdateDailyBonuses());
        return manager;
    }

    private DailyBonusStatus[] Statuses(DailyBonusesManager manager) => [.. _world.Run(manager.GetBonuses()).Select(d => d.Status)];
}
