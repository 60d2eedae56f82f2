using System.Text.Json;
using Pellix.App.Notifications;
using Pellix.Engine.Diagnostics;
using Pellix.Platform.Reminders;
using Pellix.Tools.Headless;

namespace Pellix.Tests.App;

/// <summary>The shell's flows played through the developer tool on the real game, restarts included.</summary>
public sealed class ShellJourneyTests
{
    [Fact]
    public void A_price_out_of_reach_opens_the_shop_and_is_paid_after_a_pack()
    {
        using var play = new ShellPlay();
        play.Write("PellixDatabase.json", new Dictionary<string, int> { ["coin"] = 0, ["diamond"] = 5 });

        play.Play("""
            launch
            until text "Diamonds 5"
            click "Pay 20"
            until text "You need 15 more diamonds"
            click "0.99 play credits"
            until text "Simulated store"
            click "BUY"
            until text "Paid"
            until text "Diamonds 85"
            """);
        play.Play("""
            launch
            until text "Diamonds 85"
            """);
    }

    [Fact]
    public void Cancelling_the_store_changes_nothing()
    {
        using var play = new ShellPlay();
        play.Write("PellixDatabase.json", new Dictionary<string, int> { ["coin"] = 0, ["diamond"] = 5 });

        play.Play("""
            launch
            click "Pay 20"
            click "0.99 play credits"
            until text "Simulated store"
            click "CANCEL"
            until text "Not paid"
            until text "Diamonds 5"
            """);
        Assert.DoesNotContain("Diamonds100", File.Exists(Path.Combine(play.Data, "store.json")) ? play.Read("store.json") : "");
    }

    [Fact]
    public void A_membership_removes_the_banner_pays_once_a_day_survives_a_restart_and_expires()
    {
        using var play = new ShellPlay();
        play.Write("PellixDatabase.json", new Dictionary<string, int> { ["coin"] = 0, ["diamond"] = 50 });

        play.Play("""
            clock 2027-03-01T15:00:00
            launch
            until text "Banner on"
            click "Membership"
            click "BUY"
            until text "Diamonds 250"
            until text "Banner off"
            """);
        play.Play("""
            clock 2027-03-01T18:00:00
            launch
            until text "Banner off"
            wait 1
            until text "Diamonds 250"
            """);
        play.Play("""
            clock 2027-03-02T09:00:00
            launch
            until text "Diamonds 450"
            """);
        play.Play("""
            clock 2027-03-08T16:00:00
            launch
            until text "Banner on"
            wait 1
            until text "Diamonds 450"
            """);
    }

    [Fact]
    public void A_video_pays_once()
    {
        using var play = new ShellPlay();
        play.Write("PellixDatabase.json", new Dictionary<string, int> { ["coin"] = 0, ["diamond"] = 50 });

        play.Play("""
            launch
            click "Video"
            click "WATCH"
            until text "Reward earned! Tap × to collect"
            click Close
            until text "Rewarded"
            until text "Diamonds 60"
            wait 2
            until text "Diamonds 60"
            """);
    }

    [Fact]
    public void Without_fill_the_spinner_goes_after_seven_seconds_with_a_notice_also_while_paused()
    {
        using var play = new ShellPlay();
        play.Write("settings.json", new { services = new { adsNoFill = true } });

        play.Play("""
            launch
            click "Pause"
            click "Video"
            click "WATCH"
            wait 6
            until text "Ready"
            until text "No video right now. Try again later!"
            until text "No reward"
            until text "Diamonds 50"
            """);
    }

    [Fact]
    public void Quitting_stores_the_two_return_reminders_and_launching_removes_them()
    {
        using var play = new ShellPlay();

        play.Play("""
            clock 2027-03-01T14:00:00
            launch
            """);
        var stored = Reminders(play);
        Assert.Equal(new DateTime(2027, 3, 1, 14, 20, 0), Minute(stored[NotificationsManager.QuickReturnToGameReminderId].FireAt));
        Assert.Equal(new DateTime(2027, 3, 2, 10, 0, 0), Minute(stored[NotificationsManager.ReturnToGameReminderId].FireAt));

        new ReminderSchedule(new Pellix.Platform.Storage.DataFolder(play.Data), new Log(TextWriter.Null))
            .Schedule(new Reminder(NotificationsManager.DailyBonusReminderId, "pellix_channel", "daily", null, "Reminder", new DateTime(2027, 3, 2, 22, 0, 0)));
        using var game = HeadlessGame.Start(new GameOptions(play.Data, Seed: 3), ShellProbe.Configure);
        game.Runner.Launch();
        game.Runner.RunSeconds(1);
        Assert.Equal([NotificationsManager.DailyBonusReminderId], Reminders(play).Keys);
        game.Runner.Shutdown();
    }

    private static DateTime Minute(DateTime time) => new(time.Ticks - (time.Ticks % TimeSpan.TicksPerMinute));

    private static Dictionary<int, Reminder> Reminders(ShellPlay play) =>
        JsonSerializer.Deserialize<List<Reminder>>(play.Read(ReminderSchedule.FileName))!.ToDictionary(r => r.Id);
}
