using Pellix.Platform.Reminders;

namespace Pellix.App.Notifications;

/// <summary>
/// Notifications over the stored reminder schedule on one channel. A reminder that comes due while the
/// game has the focus is removed at once, so none waits in the tray during play.
/// </summary>
public sealed class AndroidNotificationsService(ReminderSchedule schedule) : INotificationsService
{
    public const string ChannelId = "pellix_channel";
    public const string ChannelTitle = "Pellix Channel";
    public const string ChannelDescription = "Generic notifications";

    public void HandleNotificationClick()
    {
    }

    public INotification CreateNotification(string body = "", int id = 0, string title = "", string subtitle = "", string categoryId = "") =>
        new AndroidNotification(body, id, title, subtitle, categoryId);

    public void ScheduleNotification(INotification notification, DateTime? deliveryTime = null)
    {
        if (notification is not AndroidNotification android)
        {
            return;
        }

        android.DeliveryTime = deliveryTime ?? android.DeliveryTime;
        schedule.Schedule(new Reminder(android.Identifier, ChannelId, android.Text, android.Title, android.Group, android.DeliveryTime ?? default));
    }

    public void ResetScheduledNotification(int id)
    {
        if (schedule.StatusOf(id) is ReminderStatus.Delivered or ReminderStatus.Scheduled)
        {
            schedule.Remove(id);
        }
    }

    public DateTime AdjustByOtherNotifications(DateTime time) => time;

    /// <summary>Delivers what is due; with the focus, what arrives is removed at once.</summary>
    public IReadOnlyList<Reminder> Deliver(DateTime now, bool hasFocus)
    {
        var delivered = schedule.Deliver(now);
        if (hasFocus)
        {
            foreach (var reminder in delivered)
            {
                schedule.Remove(reminder.Id);
            }
        }

        return delivered;
    }
}
