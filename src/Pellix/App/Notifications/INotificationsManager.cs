namespace Pellix.App.Notifications;

/// <summary>The five reminders that bring the player back. Any thread may call; the work runs on the main loop.</summary>
public interface INotificationsManager
{
    void ResetReturnToGameNotifications();

    void HandleNotificationClick();

    void ScheduleQuickReminderNotification();

    void ScheduleReminderNotification();

    void ScheduleDailyBonusReminderNotificationForTomorrow();

    void SchedulePiggyBankTimeEndNotification(DateTime time);

    void ResetPiggyBankTimeEndNotification();

    void SchedulePiggyBankAlmostFullNotification();

    void ResetPiggyBankAlmostFullNotification();
}
