/*
 * Runs the daily-bonus calendar: which set is active, which day can be collected and what happens
 * to the streak when days pass. UpdateDailyBonuses first refreshes or replaces the set from the
 * remote database, then UpdateBonuses moves the day statuses on by comparing today with the last
 * receiving date. ApplyBonus records that date and marks a day collected, while LoseBonus erases
 * it and starts the set again. The set id and the date live in the preferences and the days in the
 * local database; day objects are changed in place and then saved.
 */
using System.Globalization;
using Pellix.App.Notifications;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Data.Preferences;
using Pellix.Firebase;
using Pellix.LocalDatabase;
using Pellix.Progression.Bonuses;
using DailyBonus = Pellix.Core.DailyBonus;

namespace Pellix.Progression.DailyBonuses;

/// <summary>
/// The daily-bonus set in the local database with its two settings keys. An unreadable receiving date counts
/// as none, and a content database that cannot be reached leaves the set as it is but still moves the days on.
/// </summary>
public sealed class DailyBonusesManager(
    ILocalDatabase localDatabase,
    IRemoteDatabase remoteDatabase,
    INotificationsManager notifications,
    IWalletService wallet,
    IPreferences preferences,
    TimeProvider clock) : IDailyBonusesManager
{
    public const string CurrentSetKey = "currentDailySetId";
    public const string LastReceivingDateKey = "lastBonusReceivingDate";
    private const string DefaultSetId = "0";

    /// <summary>
    /// Date of the last bonus applied through this instance. While it is null, CollectedBonusToday
    /// reads the stored date instead.
    /// </summary>
    private DateTime? _lastBonusReceivingDate;

    public event Action? DailyBonusStatusUpdateHandler;

    /// <summary>
    /// Next local midnight, computed at construction and again by each UpdateBonuses call.
    /// </summary>
    public DateTime BonusResetTime { get; private set; } = clock.GetLocalNow().Date.AddDays(1);

    public bool CollectedBonusToday => (_lastBonusReceivingDate ?? preferences.GetDate(LastReceivingDateKey))?.Date == Today;

    private DateTime Now => clock.GetLocalNow().DateTime;

    private DateTime Today => Now.Date;

    /// <summary>
    /// Falls back to the default set when no set id is stored or the stored id has no rows. The
    /// defaults are written to the database too, so later status updates have rows to change.
    /// </summary>
    public async Task<DailyBonus[]> GetBonuses()
    {
        var id = await preferences.GetStringAsync(CurrentSetKey);
        var days = id is null ? [] : await localDatabase.GetDailyBonusSet(id);
        if (days.Length > 0)
        {
            return days;
        }

        var defaults = GetDefaultDailyBonusesSet();
        await preferences.SetStringAsync(CurrentSetKey, DefaultSetId);
        await localDatabase.AddDailyBonuses(defaults);
        return defaults;
    }

    /// <summary>
    /// The order matters: a finished set is replaced before the days are evaluated. If the refresh
    /// throws, the days are still evaluated and the exception then reaches the caller.
    /// </summary>
    public async Task UpdateDailyBonuses()
    {
        try
        {
            await UpdateSets();
        }
        finally
        {
            // The days move on even when the sets could not be refreshed, or the streak would break.
            await UpdateBonuses();
        }
    }

    public async Task UpdateBonuses()
    {
        BonusResetTime = Today.AddDays(1);
        var days = await GetBonuses();
        var received = await preferences.GetDateAsync(LastReceivingDateKey);
        // With no date there is no streak to judge, and a bonus received today leaves the statuses
        // alone until tomorrow. Neither case raises the event.
        if (received is null || received.Value.Date == Today)
        {
            return;
        }

        // Counts calendar days, not hours: a bonus taken on Monday at 23:50 counts as yesterday's
        // on Tuesday at 00:10.
        await UpdateBonusesAccordingToLastReceiveDate(days, (Today - received.Value.Date).Days == 1);
        DailyBonusStatusUpdateHandler?.Invoke();
    }

    public async Task ApplyBonus(DailyBonus dailyBonus)
    {
        var now = Now;
        _lastBonusReceivingDate = now;
        await preferences.SetDateAsync(LastReceivingDateKey, now);
        await ChangeBonusStatus(dailyBonus, DailyBonusStatus.Collected, true);
        // Only currencies are paid here; for other bonus types this method records the date and
        // the status.
        if (dailyBonus.Bonus.IsCurrency())
        {
            await wallet.IncreaseValue(dailyBonus.Bonus.ToCurrency().GetCurrencyId(), dailyBonus.Quantity);
        }

        notifications.ScheduleDailyBonusReminderNotificationForTomorrow();
    }

    /// <summary>
    /// Puts the set back to its first day. Deleting the date makes the next UpdateBonuses return
    /// early, so the reset statuses stand.
    /// </summary>
    public async Task LoseBonus()
    {
        _lastBonusReceivingDate = null;
        await ResetBonuses(await GetBonuses(), true);
        await preferences.DeleteKeyAsync(LastReceivingDateKey);
    }

    /// <summary>
    /// Builds new objects on each call, because status changes edit the days in place.
    /// </summary>
    public static DailyBonus[] GetDefaultDailyBonusesSet() =>
    [
        new(1, BonusType.Coin, DailyBonusStatus.Current, 100, 0, 0, false, DefaultSetId),
        new(2, BonusType.Coin, DailyBonusStatus.Next, 200, 0, 0, false, DefaultSetId),
        new(3, BonusType.Coin, DailyBonusStatus.Locked, 250, 0, 0, false, DefaultSetId),
        new(4, BonusType.Coin, DailyBonusStatus.Locked, 300, 0, 0, false, DefaultSetId),
        new(5, BonusType.Diamond, DailyBonusStatus.Locked, 50, 0, 0, true, DefaultSetId),
        new(6, BonusType.Diamond, DailyBonusStatus.Locked, 100, 0, 0, true, DefaultSetId),
        new(7, BonusType.Diamond, DailyBonusStatus.Locked, 200, 0, 0, true, DefaultSetId),
    ];

    private async Task UpdateSets()
    {
        var id = await preferences.GetStringAsync(CurrentSetKey);
        var local = string.IsNullOrEmpty(id) ? [] : await localDatabase.GetDailyBonusSet(id);
        // With no usable local set, the set of the first remote row is taken. If the remote side
        // is empty too, GetBonuses supplies the defaults later.
        if (string.IsNullOrEmpty(id) || local.Length == 0)
        {
            var remote = await remoteDatabase.GetDailyBonusesSets();
            if (remote.Length > 0)
            {
                await SaveNewBonusSet(SetOf(remote, remote[0].SetId));
            }

            return;
        }

        // A set finished today stays until tomorrow; replacing it now would open the new set's
        // first day on the same date.
        if ((await preferences.GetDateAsync(LastReceivingDateKey))?.Date == Today)
        {
            return;
        }

        var sets = await remoteDatabase.GetDailyBonusesSets();
        if (local.Any(day => day.Status != DailyBonusStatus.Collected))
        {
            await UpdateCurrentSet(local, SetOf(sets, id));
        }
        else
        {
            await SetNewBonusSet(id, sets);
        }
    }

    /// <summary>
    /// Pairs days by position, so both arrays must be in day order; extra days on either side are
    /// left out. Collected days keep what the player received, and statuses are not touched.
    /// </summary>
    private async Task UpdateCurrentSet(DailyBonus[] local, DailyBonus[] remote)
    {
        for (var i = 0; i < local.Length && i < remote.Length; i++)
        {
            if (local[i].Status != DailyBonusStatus.Collected)
            {
                (local[i].Bonus, local[i].ShowsAdsToReceive, local[i].Quantity) = (remote[i].Bonus, remote[i].ShowsAdsToReceive, remote[i].Quantity);
                (local[i].UsageDurationInMinutes, local[i].AvailableUsageCount) = (remote[i].UsageDurationInMinutes, remote[i].AvailableUsageCount);
                await localDatabase.UpdateDailyBonus(local[i]);
            }
        }
    }

    /// <summary>
    /// Tries the set numbered one higher, then the set of the first remote row. After set "2" it
    /// looks for "3", and if that is missing or the id is not a number, it starts from the first
    /// set again. When nothing is found the finished set stays.
    /// </summary>
    private async Task SetNewBonusSet(string id, DailyBonus[] remote)
    {
        var candidate = int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? SetOf(remote, (n + 1).ToString(CultureInfo.InvariantCulture))
            : [];
        if (candidate.Length == 0 && remote.Length > 0)
        {
            candidate = SetOf(remote, remote[0].SetId);
        }

        if (candidate.Length == 0)
        {
            return;
        }

        // Without a date, the UpdateBonuses call that follows leaves the new set's statuses as
        // they were reset.
        await preferences.DeleteKeyAsync(LastReceivingDateKey);
        await SaveNewBonusSet(candidate);
    }

    /// <summary>
    /// Needs at least one day. Old rows under the same id go first, since a set can come round
    /// again. Statuses are reset in memory only, because the rows are not inserted yet, and the id
    /// is stored last so that it points to a set already written.
    /// </summary>
    private async Task SaveNewBonusSet(DailyBonus[] days)
    {
        var id = days[0].SetId ?? DefaultSetId;
        await localDatabase.DeleteDailyBonusSet(id);
        await ResetBonuses(days, false);
        await localDatabase.AddDailyBonuses(days);
        await preferences.SetStringAsync(CurrentSetKey, id);
    }

    private async Task UpdateBonusesAccordingToLastReceiveDate(DailyBonus[] days, bool collectedYesterday)
    {
        // The first uncollected day decides everything. When all are collected there is nothing to
        // move, and UpdateSets handles the replacement.
        var i = Array.FindIndex(days, day => day.Status != DailyBonusStatus.Collected);
        if (i < 0)
        {
            return;
        }

        var next = i + 1 < days.Length ? days[i + 1] : null;
        switch (days[i].Status)
        {
            // The first day has no streak behind it, so it stays open however long the player
            // waits.
            case DailyBonusStatus.Current when i == 0:
                break;
            // This day was already opened by an earlier run today; repeating the step gives the
            // same statuses.
            case DailyBonusStatus.Current when collectedYesterday:
                await ChangeBonusStatus(next, DailyBonusStatus.Next, true);
                break;
            // The day was open but its date passed without a collection, so it is missed and the
            // following one closes.
            case DailyBonusStatus.Current:
                await ChangeBonusStatus(days[i], DailyBonusStatus.Missed, true);
                await ChangeBonusStatus(next, DailyBonusStatus.Locked, true);
                break;
            case DailyBonusStatus.Missed:
                await LockBonusesAfterMissedBonus(days, i);
                break;
            // Reached by Next and Locked. If day 1 was collected yesterday, day 2 becomes Current
            // and day 3 Next; if it was collected two days ago, day 2 becomes Missed.
            default:
                await ChangeBonusStatus(days[i], collectedYesterday ? DailyBonusStatus.Current : DailyBonusStatus.Missed, true);
                if (collectedYesterday)
                {
                    await ChangeBonusStatus(next, DailyBonusStatus.Next, true);
                }

                break;
        }
    }

    private async Task LockBonusesAfterMissedBonus(DailyBonus[] days, int missed)
    {
        foreach (var day in days.Skip(missed + 1))
        {
            await ChangeBonusStatus(day, DailyBonusStatus.Locked, true);
        }
    }

    private async Task ResetBonuses(DailyBonus[] days, bool save)
    {
        for (var i = 0; i < days.Length; i++)
        {
            await ChangeBonusStatus(days[i], i switch { 0 => DailyBonusStatus.Current, 1 => DailyBonusStatus.Next, _ => DailyBonusStatus.Locked }, save);
        }
    }

    /// <summary>
    /// Accepts null because the last day of a set has no following day.
    /// </summary>
    private async Task ChangeBonusStatus(DailyBonus? bonus, DailyBonusStatus status, bool save)
    {
        if (bonus is null)
        {
            return;
        }

        bonus.Status = status;
        if (save)
        {
            await localDatabase.UpdateDailyBonus(bonus);
        }
    }

    private static DailyBonus[] SetOf(DailyBonus[] remote, string? setId) => [.. remote.Where(day => day.SetId == setId)];
}
