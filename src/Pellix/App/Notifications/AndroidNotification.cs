/*
 * Carries one notification's values from CreateNotification to ScheduleNotification, which copies
 * them into a Reminder; empty titles and categories become null.
 */
namespace Pellix.App.Notifications;

/// <summary>A notification record as the device's notification facility takes it.</summary>
public sealed class AndroidNotification : INotification
{
    public const string SmallIcon = "icon_0";

    public AndroidNotification(string body, int id, string title, string subtitle, string categoryId)
    {
        Text = body;
        Title = string.IsNullOrEmpty(title) ? null : title;
        Group = string.IsNullOrEmpty(categoryId) ? null : categoryId;
        if (id != 0)
        {
            Identifier = id;
        }
    }

    public int Identifier { get; }

    public string Text { get; }

    public string? Title { get; }

    public string? Group { get; }

    /// <summary>
    /// ScheduleNotification overwrites this only when given a time; if both are null, the reminder
    /// gets default(DateTime).
    /// </summary>
    public DateTime? DeliveryTime { get; set; }
}
