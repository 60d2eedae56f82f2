/*
 * Turns each reminder into a fixed id, a text and a local time, then schedules or cancels it
 * through the notifications service. Times are worked out from the clock when the method is
 * called, while the service calls wait in a closure posted to the frame scheduler. Scheduling
 * first drops whatever is pending under the same id, so repeating a call replaces the reminder
 * instead of adding another.
 */
using Pellix.Engine.Timing;

namespace Pellix.App.Notifications;

/// <summary>Owns the reminders' ids, texts and times; every change is posted to the main loop's next update.</summary>
public sealed class NotificationsManager(INotificationsService notificationsService, FrameScheduler mainThread, TimeProvider clock) : INotificationsManager
{
    /// <summary>
    /// Cancelling goes by id alone, so two reminders sharing a number would replace each other.
    /// </summary>
    public const int QuickReturnToGameReminderId = 661;
    public const int ReturnToGameReminderId = 662;
    public const int DailyBonusReminderId = 663;
    public const int PiggyBankTimeEndReminderId = 664;
    public const int PiggyBankAlmostFullReminderId = 665;
    public const string Category = "Reminder";

    public const string QuickReturnText = "You've left some unbroken blocks. Come back and destroy all of them!";
    public const string ReturnText = "Hey! Haven't seen you in a while. Come back and complete more levels!";
    public const string DailyBonusText = "You're on a daily bonuses streak. Don't forget to claim your daily bonus!";
    public const string PiggyBankTimeEndText = "Hey! The piggy bank is full and not broken. You have a little time left before it disappears.";
    public const string PiggyBankAlmostFullText = "The piggy bank is almost complete! It remains to go through several more levels and you can pick up the bonus!";

    private DateTime Now => clock.GetLocalNow().DateTime;

    public void ResetReturnToGameNotifications()
    {
        ResetNotification(QuickReturnToGameReminderId);
        ResetNotification(ReturnToGameReminderId);
    }

    public void HandleNotificationClick() => notificationsService.HandleNotificationClick();

    public void ScheduleQuickReminderNotification() => ScheduleNotification(QuickReturnToGameReminderId, QuickReturnText, Now.AddMinutes(20));

    /// <summary>
    /// Called at 14:00, this asks for 02:00, which NightRule moves to 10:00 that same morning.
    /// </summary>
    public void ScheduleReminderNotification() => ScheduleNotification(ReturnToGameReminderId, ReturnText, Now.AddHours(12));

    /// <summary>
    /// Tomorrow's midnight plus 22 hours: a call on 5 March at 15:00 gives 6 March 22:00, which
    /// NightRule leaves alone because only times after 22:00 move.
    /// </summary>
    public void ScheduleDailyBonusReminderNotificationForTomorrow() =>
        ScheduleNotification(DailyBonusReminderId, DailyBonusText, Now.Date.AddDays(1).AddHours(22));

    public void SchedulePiggyBankTimeEndNotification(DateTime time) => ScheduleNotification(PiggyBankTimeEndReminderId, PiggyBankTimeEndText, time);

    public void ResetPiggyBankTimeEndNotification() => ResetNotification(PiggyBankTimeEndReminderId);

    public void SchedulePiggyBankAlmostFullNotification() =>
        ScheduleNotification(PiggyBankAlmostFullReminderId, PiggyBankAlmostFullText, Now.AddDays(1));

    public void ResetPiggyBankAlmostFullNotification() => ResetNotification(PiggyBankAlmostFullReminderId);

    private void ScheduleNotification(int id, string text, DateTime time) => mainThread.Post(() =>
    {
        notificationsService.ResetScheduledNotification(id);
        // The night rule runs first and the service's adjustment second, so the service has the
        // last word on the time.
        var at = notificationsService.AdjustByOtherNotifications(NightRule.AdjustByTime(time));
        var notification = notificationsService.CreateNotification(text, id, categoryId: Category);
        notificationsService.ScheduleNotification(notification, at);
    });

    private void ResetNotification(int id) => mainThread.Post(() => notificationsService.ResetScheduledNotification(id));
}
