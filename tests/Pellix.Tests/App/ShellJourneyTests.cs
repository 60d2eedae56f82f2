/*
 * Plays whole shell flows on the probe screen and checks the text it shows and the files it
 * leaves. Each Play call is one run of the game, and later calls in a test reuse its data folder,
 * so they act as restarts. The last test also starts a headless game directly, to look at the
 * stored reminders while the game is still running.
 */
using System.Text.Json;
using Pellix.App.Notifications;
using Pellix.Engine.Diagnostics;
using Pellix.Platform.Reminders;
using Pellix.Tools.Headless;
using Pellix.Tools.Play;

namespace Pellix.Tests.App;

/// <summary>The shell's flows played through the developer tool on the real game, restarts included.</summary>
[Collection(nameof(SerialGames))]
public sealed class ShellJourneyTests
{
    [Fact]
    public void A_price_out_of_reach_opens_the_shop_and_is_paid_after_a_pack()
    {
        using var play = new ShellPlay();
        // With 5 diamonds a price of 20 is 15 short, which is the number the shop notice must
        // show. The pack adds 100 and the payment then goes through: 5 + 100 - 20 = 85.
        play.Write("PellixDatabase.json", new Dictionary<string, int> { ["coin"] = 0, ["diamond"] = 5 });

        play.Play(new PlayScript()
            .Launch()
            .UntilText("Diamonds 5")
            .ClickText("Pay 20")
            .UntilText("You need 15 more diamonds")
            .ClickText("0.99 play credits")
            .UntilText("Simulated store")
            .ClickText("BUY")
            .UntilText("Paid")
            .UntilText("Diamonds 85"));
        // A second run with no clicks shows that the balance of 85 was saved and that the payment
        // is not repeated.
        play.Play(new PlayScript()
            .Launch()
            .UntilText("Diamonds 85"));
    }

    [Fact]
    public void Cancelling_the_store_changes_nothing()
    {
        using var play = new ShellPlay();
        play.Write("PellixDatabase.json", new Dictionary<string, int> { ["coin"] = 0, ["diamond"] = 5 });

        play.Play(new PlayScript()
            .Launch()
            .ClickText("Pay 20")
            .ClickText("0.99 play credits")
            .UntilText("Simulated store")
            .ClickText("CANCEL")
            .UntilText("Not paid")
            .UntilText("Diamonds 5"));
        // The store may have written no file when nothing was bought; an empty text then stands
        // for it, so both cases pass.
        Assert.DoesNotContain("Diamonds100", File.Exists(Path.Combine(play.Data, "store.json")) ? play.Read("store.json") : "");
    }

    [Fact]
    public void A_membership_removes_the_banner_pays_once_a_day_survives_a_restart_and_expires()
    {
        using var play = new ShellPlay();
        play.Write("PellixDatabase.json", new Dictionary<string, int> { ["coin"] = 0, ["diamond"] = 50 });

        // Buying pays the first day's 200 at once, 50 + 200 = 250, and takes the banner away.
        play.Play(new PlayScript()
            .Clock(new DateTime(2027, 3, 1, 15, 0, 0))
            .Launch()
            .UntilText("Banner on")
            .ClickText("Membership")
            .ClickText("BUY")
            .UntilText("Diamonds 250")
            .UntilText("Banner off"));
        // Three hours later on the same date nothing more is due. The wait gives a wrong second
        // payment time to show before the balance is read again.
        play.Play(new PlayScript()
            .Clock(new DateTime(2027, 3, 1, 18, 0, 0))
            .Launch()
            .UntilText("Banner off")
            .Wait(1)
            .UntilText("Diamonds 250"));
        // Only 18 hours have passed since the purchase, but the date has changed, so the next 200
        // is paid: the day counts, not a span of 24 hours.
        play.Play(new PlayScript()
            .Clock(new DateTime(2027, 3, 2, 9, 0, 0))
            .Launch()
            .UntilText("Diamonds 450"));
        // Seven days and one hour after the purchase the membership has ended: the banner is back
        // and the balance stays at 450.
        play.Play(new PlayScript()
            .Clock(new DateTime(2027, 3, 8, 16, 0, 0))
            .Launch()
            .UntilText("Banner on")
            .Wait(1)
            .UntilText("Diamonds 450"));
    }

    [Fact]
    public void A_video_pays_once()
    {
        using var play = new ShellPlay();
        play.Write("PellixDatabase.json", new Dictionary<string, int> { ["coin"] = 0, ["diamond"] = 50 });

        // The reward is 10, so 50 becomes 60. The closing wait would reveal a second payment from
        // the same video.
        play.Play(new PlayScript()
            .Launch()
            .ClickText("Video")
            .ClickText("WATCH")
            .UntilText("Reward earned! Tap × to collect")
            .ClickNode("Close")
            .UntilText("Rewarded")
            .UntilText("Diamonds 60")
            .Wait(2)
            .UntilText("Diamonds 60"));
    }

    [Fact]
    public void Without_fill_the_spinner_goes_after_seven_seconds_with_a_notice_also_while_paused()
    {
        using var play = new ShellPlay();
        play.Write("settings.json", new { services = new { adsNoFill = true } });

        // Pausing first sets the game's time scale to zero, so the spinner's limit has to run on
        // time that the pause does not stop. After six seconds the status is still "Ready",
        // meaning neither outcome has been reported; the notice and "No reward" come after that.
        play.Play(new PlayScript()
            .Launch()
            .ClickText("Pause")
            .ClickText("Video")
            .ClickText("WATCH")
            .Wait(6)
            .UntilText("Ready")
            .UntilText("No video right now. Try again later!")
            .UntilText("No reward")
            .UntilText("Diamonds 50"));
    }

    [Fact]
    public void Quitting_stores_the_two_return_reminders_and_launching_removes_them()
    {
        using var play = new ShellPlay();

        // The script ends right after the launch, and leaving the game at 14:00 stores the
        // reminders: one 20 minutes later, the other at 10:00 the next day.
        play.Play(new PlayScript()
            .Clock(new DateTime(2027, 3, 1, 14, 0, 0))
            .Launch());
        var stored = Reminders(play);
        Assert.Equal(new DateTime(2027, 3, 1, 14, 20, 0), Minute(stored[NotificationsManager.QuickReturnToGameReminderId].FireAt));
        Assert.Equal(new DateTime(2027, 3, 2, 10, 0, 0), Minute(stored[NotificationsManager.ReturnToGameReminderId].FireAt));

        // A third reminder is added to the same file, to show that a launch removes the two return
        // reminders and leaves others alone.
        new ReminderSchedule(new Pellix.Platform.Storage.DataFolder(play.Data), new EngineLog(TextWriter.Null))
            .Schedule(new Reminder(NotificationsManager.DailyBonusReminderId, "pellix_channel", "daily", null, "Reminder", new DateTime(2027, 3, 2, 22, 0, 0)));
        // The game is driven by hand here because the file must be read before Shutdown; quitting
        // stores the return reminders, as the first half of the test shows.
        using var game = HeadlessGame.Start(new GameOptions(play.Data, Seed: 3), ShellProbe.Configure);
        game.Runner.Launch();
        game.Runner.RunSeconds(1);
        Assert.Equal([NotificationsManager.DailyBonusReminderId], Reminders(play).Keys);
        game.Runner.Shutdown();
    }

    /// <summary>
    /// Cuts off seconds and fractions, since the game's clock runs on a little before the quit:
    /// 14:20:03 becomes 14:20:00.
    /// </summary>
    private static DateTime Minute(DateTime time) => new(time.Ticks - (time.Ticks % TimeSpan.TicksPerMinute));

    /// <summary>
    /// Keyed by id, so two stored reminders with one id make this throw and fail the test.
    /// </summary>
    private static Dictionary<int, Reminder> Reminders(ShellPlay play) =>
        JsonSerializer.Deserialize<List<Reminder>>(play.Read(ReminderSchedule.FileName))!.ToDictionary(r => r.Id);
}
