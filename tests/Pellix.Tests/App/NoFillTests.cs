/*
 * Checks in the headless game that a rewarded-video offer with no ad to show keeps waiting at 6.5
 * seconds and has failed by 7.5, though game time is stopped. The no-fill setting has to be on
 * disk before the game starts.
 */
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Pellix.Core;
using Pellix.Tests.Platform;
using Pellix.Tools.Headless;
using Pellix.Ui.PopUps;

namespace Pellix.Tests.App;

public sealed class NoFillTests
{
    [Fact]
    public void Without_an_ad_the_video_offer_gives_up_after_seven_seconds_of_real_time_even_while_paused()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("settings.json"), JsonSerializer.Serialize(new { services = new { adsNoFill = true } }));
        using var game = HeadlessGame.Start(new GameOptions(data.Path, Seed: 1), ShellProbe.Configure);
        var runner = game.Runner;
        runner.Launch();
        var offer = runner.Stage.Services.GetRequiredService<PopUpManager>().ShowRewardedVideoPopUp(runner.Stage.Scenes.CurrentRoot!, new Purchase { Price = 10 });
        var failed = false;
        offer.OnFail = () => failed = true;
        runner.RunSeconds(0.3);
        runner.Stage.Clock.TimeScale = 0;

        // PlayVideo is posted, not called, so it runs inside the game's own loop once RunSeconds
        // moves it on, and the wait starts there.
        runner.Stage.Scheduler.Post(offer.PlayVideo);
        runner.RunSeconds(6.5);
        Assert.False(failed);
        Assert.NotNull(runner.Stage.FindNode("ActivityIndicator"));

        runner.RunSeconds(1);
        Assert.True(failed);
        Assert.Null(runner.Stage.FindNode("ActivityIndicator"));
        Assert.Contains("No video right now. Try again later!", VisibleWidgets.Texts(runner.Stage));
        runner.Shutdown();
    }
}
