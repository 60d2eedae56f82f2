/*
 * Unknown answers for an id the schedule does not hold.
 */
namespace Pellix.Platform.Reminders;

public enum ReminderStatus
{
    Unknown = 0,
    Scheduled = 1,
    Delivered = 2,
}
