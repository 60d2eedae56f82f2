/*
 * Runs the whole game headless to check how a request for a rewarded video ends when no ad comes,
 * when its offer is destroyed during the video, and when it is cancelled at once. Each test writes
 * settings.json into a fresh folder before the game starts, because the settings choose the ad
 * behaviour, then launches and posts its action to the stage's scheduler. RunSeconds and RunUntil
 * move the game on, and the checks read the stage, the wallet or the listener's calls.
 */
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Ads;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Tests.Platform;
using Pellix.Tools.Headless;
using Pellix.Ui.PopUps;
using Pellix.Ui.Sheets;

namespace Pellix.Tests.App;

/// <summary>The ad policy's wait for an ad, on the real game: its time-out and a request given up before the ad comes.</summary>
[Collection(nameof(SerialGames))]
public sealed class AdRequestTests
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
        // With the time scale at zero, game time stands still, so the failure below can only come
        // from a time-out that counts unscaled time.
        runner.Stage.Clock.TimeScale = 0;

        runner.Stage.Scheduler.Post(offer.PlayVideo);
        // 6.5 seconds fall short of the seven-second limit, so the indicator must still show. The
        // further second below makes 7.5, which is past it.
        runner.RunSeconds(6.5);
        Assert.False(failed);
        Assert.NotNull(runner.Stage.FindNode("ActivityIndicator"));

        runner.RunSeconds(1);
        Assert.True(failed);
        Assert.Null(runner.Stage.FindNode("ActivityIndicator"));
        Assert.Contains("No video right now. Try again later!", VisibleWidgets.Texts(runner.Stage));
        runner.Shutdown();
    }

    [Fact]
    public void A_video_offer_gone_with_its_screen_while_the_on_demand_video_plays_pays_nothing()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("settings.json"), JsonSerializer.Serialize(new { store = "alternative" }));
        using var game = HeadlessGame.Start(new GameOptions(data.Path, Seed: 1), ShellProbe.Configure);
        var runner = game.Runner;
        runner.Launch();
        var wallet = runner.Stage.Services.GetRequiredService<IWalletService>();
        var offer = runner.Stage.Services.GetRequiredService<PopUpManager>().ShowRewardedVideoPopUp(runner.Stage.Scenes.CurrentRoot!, new Purchase { Price = 10 });
        runner.RunSeconds(0.3);
        var before = wallet.GetCurrencyValue("diamond");
        runner.Stage.Scheduler.Post(offer.PlayVideo);
        // Waiting for the view puts the loss of the offer in the middle of the video, not before
        // the ad has loaded.
        runner.RunUntil(() => runner.Stage.Find<HouseAdView>() is not null, "the video", 5);

        runner.Stage.Scheduler.Post(offer.Node.Destroy);
        // One second more than the video's length lets it end. HasPlayed then proves that the
        // missing reward is due to the lost offer and not to a video cut short.
        runner.RunSeconds(IHouseAdSheet.VideoSeconds + 1);

        Assert.True(runner.Stage.Find<HouseAdView>()!.HasPlayed);
        Assert.False(offer.ReceivedReward);
        Assert.Equal(before, wallet.GetCurrencyValue("diamond"));
        runner.Shutdown();
    }

    [Fact]
    public void An_on_demand_video_that_loads_after_its_request_was_cancelled_is_not_shown()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("settings.json"), JsonSerializer.Serialize(new { store = "alternative" }));
        using var game = HeadlessGame.Start(new GameOptions(data.Path, Seed: 1), ShellProbe.Configure);
        var runner = game.Runner;
        runner.Launch();
        runner.RunSeconds(0.3);
        var ads = runner.Stage.Services.GetRequiredService<IAdsManager>();
        var heard = new List<string>();
        using var request = new CancellationTokenSource();
        // The request and its cancelling share one posted action, so the token is already
        // cancelled when the loaded ad arrives.
        runner.Stage.Scheduler.Post(() =>
        {
            ads.SetRewardedVideoListener(new RewardedAdsListener
            {
                OnReady = _ => heard.Add("ready"),
                OnStart = _ => heard.Add("start"),
                OnError = heard.Add,
            });
            ads.ShowRewardedVideo(request.Token);
            request.Cancel();
        });

        // Waits past the loading time, so the ad does arrive: "ready" is heard, but no start and
        // no error follow it.
        runner.RunSeconds(HuaweiAdsService.LoadSeconds + 1);

        Assert.Equal(["ready"], heard);
        Assert.Null(runner.Stage.FindNode("RewardedVideoAd"));
        runner.Shutdown();
    }
}
