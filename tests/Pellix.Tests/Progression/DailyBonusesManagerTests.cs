/*
 * Plays the daily bonuses one launch at a time. Launch restarts the world, builds a new
 * DailyBonusesManager and runs UpdateDailyBonuses, which brings the statuses up to date before
 * GetBonuses reads them. What one launch leaves for the next lies in the harness's database and
 * preferences, and AdvanceDays moves the date between them. The wallet is one object for the whole
 * test, so its amounts add up over the launches.
 */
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
            // The wallet still holds the earlier payments, so the amounts before the claim are
            // noted and the day's payment is the difference.
            var (coins, diamonds) = (_wallet.GetCurrencyValue("coin"), _wallet.GetCurrencyValue("diamond"));
            _world.Run(manager.ApplyBonus(current));
            paid.Add((_wallet.GetCurrencyValue("coin") - coins, _wallet.GetCurrencyValue("diamond") - diamonds));
            Assert.True(manager.CollectedBonusToday);
            // A bonus can be claimed once per date, so the date must move before the next launch
            // can find a new Current day.
            _world.AdvanceDays(1);
        }

        Assert.Equal([(100, 0), (200, 0), (250, 0), (300, 0), (0, 50), (0, 100), (0, 200)], paid);
        // This eighth launch comes after the last day. With a single built-in set the next set is
        // the same one, so the id stays "0".
        Assert.Equal(["0"], _world.Run(Launch().GetBonuses()).Select(d => d.SetId).Distinct());
    }

    [Fact]
    public void ASkippedDayIsMissedAndLocksTheRestUntilRescued()
    {
        var manager = Launch();
        _world.Run(manager.ApplyBonus(_world.Run(manager.GetBonuses())[0]));
        // Day 2 was due one day after the first claim. Two days later it has been missed, and the
        // days behind it are locked.
        _world.AdvanceDays(2);

        Assert.Equal(
            [DailyBonusStatus.Collected, DailyBonusStatus.Missed, DailyBonusStatus.Locked, DailyBonusStatus.Locked],
            Statuses(Launch()).Take(4));

        manager = Launch();
        // Claiming the missed day is the rescue: it becomes Collected, and the next date goes on
        // with day 3.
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

        // Text that can't be read as a date raises no error and counts as no claim at all. Day 2
        // therefore stays Next, although a day has passed; with a readable date it would be
        // Current.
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
        // Built here and not through Launch, which would use the harness's own content and run the
        // update itself.
        var offline = new DailyBonusesManager(_world.Database, UnreachableContent.Create(), new RecordingNotifications(), _wallet, _world.Preferences, _world.Clock);
        offline.DailyBonusStatusUpdateHandler += () => raised++;

        // The download error still reaches the caller, but the statuses have moved on and were
        // announced once, so a player without a connection can claim day 2.
        Assert.Throws<HttpRequestException>(() => _world.Run(offline.UpdateDailyBonuses()));

        Assert.Equal(1, raised);
        Assert.Equal(DailyBonusStatus.Current, Statuses(offline)[1]);
    }

    [Fact]
    public void AFinishedSetMovesToTheNextHostedSetAndAfterTheLastBackToTheFirst()
    {
        // The hosted sets need their own harness, which is passed to Launch in place of _world.
        // The two sets differ in currency and amounts, so each claim can be told apart.
        using var world = new ProgressionHarness("""
            {"dailyBonusesSets": {
              "1": [{"DayNumber": 1, "ObjectName": "Coin", "Quantity": 10}, {"DayNumber": 2, "ObjectName": "Coin", "Quantity": 20}],
              "2": [{"DayNumber": 1, "ObjectName": "Diamond", "Quantity": 5}, {"DayNumber": 2, "ObjectName": "Diamond", "Quantity": 6}]
            }}
            """);
        var seen = new List<string>();
        // Two sets of two days take four claims; the fifth shows the return to set 1.
        for (var day = 1; day <= 5; day++)
        {
            var manager = Launch(world);
            var set = world.Run(manager.GetBonuses());
            var current = Assert.Single(set, d => d.Status == DailyBonusStatus.Current);
            // Puts set, day and amount in one text: "2:1:5" is set 2, day 1, 5 diamonds.
            seen.Add($"{current.SetId}:{current.DayNumber}:{current.Quantity}");
            world.Run(manager.ApplyBonus(current));
            world.AdvanceDays(1);
        }

        Assert.Equal(["1:1:10", "1:2:20", "2:1:5", "2:2:6", "1:1:10"], seen);
        // Set 1 is in its second round with only day 1 claimed. Day 2 is Current again, so its
        // Collected status from the first round was cleared.
        Assert.Equal([DailyBonusStatus.Collected, DailyBonusStatus.Current], world.Run(Launch(world).GetBonuses()).Select(d => d.Status));
    }

    [Fact]
    public void LosingAMissedDayStartsTheSameSetAgainWithItsRewards()
    {
        var manager = Launch();
        _world.Run(manager.ApplyBonus(_world.Run(manager.GetBonuses())[0]));
        _world.AdvanceDays(3);
        manager = Launch();
        Assert.Equal(DailyBonusStatus.Missed, Statuses(manager)[1]);

        // Giving up the missed day starts the set over at once: day 1 is Current on the same date,
        // with no further day needed.
        _world.Run(manager.LoseBonus());

        var days = _world.Run(Launch().GetBonuses());
        Assert.Equal([DailyBonusStatus.Current, DailyBonusStatus.Next, DailyBonusStatus.Locked], days.Take(3).Select(d => d.Status));
        // The amounts are compared too, because the restart must reset the statuses without losing
        // the rewards.
        Assert.Equal([100, 200, 250, 300, 50, 100, 200], days.Select(d => d.Quantity));
    }

    private DailyBonusesManager Launch() => Launch(_world);

    private DailyBonusesManager Launch(ProgressionHarness world)
    {
        // The order matters: the restart comes before the new manager, so that it reads stored
        // state, and the update comes before the manager is returned, so that callers see statuses
        // for the current date.
        world.Restart();
        var manager = new DailyBonusesManager(world.Database, world.Remote, new RecordingNotifications(), _wallet, world.Preferences, world.Clock);
        world.Run(manager.UpdateDailyBonuses());
        return manager;
    }

    /// <summary>
    /// Runs on _world, so it suits only managers built over that harness.
    /// </summary>
    private DailyBonusStatus[] Statuses(DailyBonusesManager manager) => [.. _world.Run(manager.GetBonuses()).Select(d => d.Status)];
}
