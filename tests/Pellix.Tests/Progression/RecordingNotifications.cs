/*
 * Turns every notification call into a line of text in one list, so a test can check which
 * reminders were requested and in what order. Nothing is scheduled, and a reset does not remove an
 * earlier entry.
 */
using Pellix.App.Notifications;

namespace Pellix.Tests.Progression;

/// <summary>Names each reminder call, with the time of a scheduled piggy-bank reminder.</summary>
internal sealed class RecordingNotifications : INotificationsManager
{
    public List<string> Calls { get; } = [];

    public void ResetReturnToGameNotifications() => Calls.Add(nameof(ResetReturnToGameNotifications));

    public void HandleNotificationClick() => Calls.Add(nameof(HandleNotificationClick));

    public void ScheduleQuickReminderNotification() => Calls.Add(nameof(ScheduleQuickReminderNotification));

    public void ScheduleReminderNotification() => Calls.Add(nameof(ScheduleReminderNotification));

    public void ScheduleDailyBonusReminderNotificationForTomorrow() => Calls.Add(nameof(ScheduleDailyBonusReminderNotificationForTomorrow));

    /// <summary>
    /// The time is cut to the minute, so 14:05:59 is kept as 14:05. An expected string must use the
    /// same format, as the piggy bank test does.
    /// </summary>
    public void SchedulePiggyBankTimeEndNotification(DateTime time) => Calls.Add($"{nameof(SchedulePiggyBankTimeEndNotification)} {time:yyyy-MM-dd HH:mm}");

    public void ResetPiggyBankTimeEndNotification() => Calls.Add(nameof(ResetPiggyBankTimeEndNotification));

    public void SchedulePiggyBankAlmostFullNotification() => Calls.Add(nameof(SchedulePiggyBankAlmostFullNotification));

    public void ResetPiggyBankAlmostFullNotification() => Calls.Add(nameof(ResetPiggyBankAlmostFullNotification));
}
