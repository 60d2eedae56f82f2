/*
 * Builds, delivers and cancels local notifications by integer id; NotificationsManager cancels an
 * id, adjusts the time, creates the notification and then schedules it, in that order.
 */
namespace Pellix.App.Notifications;

/// <summary>The device's local notifications: build, schedule by id, cancel.</summary>
public interface INotificationsService
{
    void HandleNotificationClick();

    INotification CreateNotification(string body = "", int id = 0, string title = "", string subtitle = "", string categoryId = "");

    void ScheduleNotification(INotification notification, DateTime? deliveryTime = null);

    void ResetScheduledNotification(int id);

    DateTime AdjustByOtherNotifications(DateTime time);
}
