namespace Pellix.App.Notifications;

/// <summary>Keeps reminders out of the night: before 09:00 they move to 10:00, after 22:00 to 09:00 the next day.</summary>
public static class NightRule
{
    private static readonly TimeSpan Morning = TimeSpan.FromHours(9);
    private static readonly TimeSpan Evening = TimeSpan.FromHours(22);

    public static DateTime AdjustByTime(DateTime time) => time.TimeOfDay switch
    {
        var t when t < Morning => time.Date.AddHours(10),
        var t when t > Evening => time.Date.AddDays(1).AddHours(9),
        _ => time,
    };
}
