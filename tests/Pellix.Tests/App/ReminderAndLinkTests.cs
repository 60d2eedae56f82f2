/*
 * Checks the hours at which reminders may fire, how they are stored and delivered, and which links
 * may be opened. NotificationsManager posts its work to the main thread, so its changes reach the
 * ReminderSchedule only when the bench runs a frame. A second schedule on the same folder then
 * shows what was stored.
 */
using Pellix.App.Notifications;
using Pellix.Platform.Links;
using Pellix.Platform.Reminders;

namespace Pellix.Tests.App;

public sealed class ReminderAndLinkTests : IDisposable
{
    private readonly ShellBench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// Times from 09:00 to 22:00 stay, both ends included. After that a reminder moves to 09:00 the
    /// next day, as 22:10 does, and in the small hours to 10:00 the same day, as 00:50 and 02:00
    /// do.
    /// </summary>
    [Theory]
    [InlineData("2027-03-01T14:20", "2027-03-01T14:20")]
    [InlineData("2027-03-02T02:00", "2027-03-02T10:00")]
    [InlineData("2027-03-01T22:10", "2027-03-02T09:00")]
    [InlineData("2027-03-01T00:50", "2027-03-01T10:00")]
    [InlineData("2027-03-01T22:00", "2027-03-01T22:00")]
    [InlineData("2027-03-01T09:00", "2027-03-01T09:00")]
    public void The_night_rule_moves_early_and_late_reminders(string asked, string given) =>
        Assert.Equal(DateTime.Parse(given, System.Globalization.CultureInfo.InvariantCulture), NightRule.AdjustByTime(DateTime.Parse(asked, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void Scheduling_is_posted_replaces_by_id_and_resetting_leaves_the_others()
    {
        var schedule = new ReminderSchedule(_bench.Folder, _bench.Log);
        var manager = new NotificationsManager(new AndroidNotificationsService(schedule), _bench.MainThread, _bench.Wall);

        manager.SchedulePiggyBankTimeEndNotification(new DateTime(2027, 3, 1, 16, 0, 0));
        // No frame has run yet, so the first request is still waiting and the schedule is empty.
        Assert.Empty(schedule.All);
        manager.SchedulePiggyBankTimeEndNotification(new DateTime(2027, 3, 1, 18, 0, 0));
        manager.ScheduleDailyBonusReminderNotificationForTomorrow();
        manager.ScheduleQuickReminderNotification();
        _bench.Frame();
        // Three kinds of reminder are stored by now. The reset takes away the quick one and leaves
        // 663 and 664.
        manager.ResetReturnToGameNotifications();
        _bench.Frame();

        var stored = new ReminderSchedule(_bench.Folder, _bench.Log).All.ToDictionary(r => r.Id);
        Assert.Equal([663, 664], stored.Keys.Order());
        // Both piggy bank requests use id 664, so the later one at 18:00 has replaced the one at
        // 16:00.
        Assert.Equal(new DateTime(2027, 3, 1, 18, 0, 0), stored[664].FireAt);
        // The bench's clock stands on 1 March, so tomorrow's reminder fires on the 2nd at 22:00,
        // the latest hour that the night rule leaves alone.
        Assert.Equal(new DateTime(2027, 3, 2, 22, 0, 0), stored[663].FireAt);
        Assert.Equal(("pellix_channel", "Reminder"), (stored[663].Channel, stored[663].Group));
    }

    [Fact]
    public void A_reminder_due_while_the_game_has_the_focus_is_removed_at_once()
    {
        var schedule = new ReminderSchedule(_bench.Folder, _bench.Log);
        var service = new AndroidNotificationsService(schedule);
        schedule.Schedule(new Reminder(661, "pellix_channel", "back", null, null, new DateTime(2027, 3, 1, 15, 0, 0)));
        schedule.Schedule(new Reminder(662, "pellix_channel", "later", null, null, new DateTime(2027, 3, 1, 16, 0, 0)));

        // At 15:30 only the reminder for 15:00 is due. Deliver returns it, but with the focus on
        // the game it is also removed, so its status is Unknown and not Delivered.
        Assert.Single(service.Deliver(new DateTime(2027, 3, 1, 15, 30, 0), hasFocus: true));
        Assert.Equal(ReminderStatus.Unknown, schedule.StatusOf(661));
        service.Deliver(new DateTime(2027, 3, 1, 16, 30, 0), hasFocus: false);
        Assert.Equal(ReminderStatus.Delivered, schedule.StatusOf(662));
    }

    /// <summary>
    /// Web and mail links pass unchanged, and a market link is replaced by the store page given as
    /// the second argument. Other schemes, text that is no address and a link with a line break
    /// give null.
    /// </summary>
    [Theory]
    [InlineData("https://tessaroo.example/terms", "https://tessaroo.example/terms")]
    [InlineData("mailto:support@tessaroo.example", "mailto:support@tessaroo.example")]
    [InlineData("market://details?id=app.quarvo.tessaroo", "https://store.example/tessaroo")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("xdg-open https://x.example", null)]
    [InlineData("https://x.example/\nrm", null)]
    public void Links_reach_the_system_only_as_web_or_mail_addresses(string link, string? opened) =>
        Assert.Equal(opened, Links.Resolve(link, "https://store.example/tessaroo")?.OriginalString);
}
