/*
 * Drives the rescue pop-up in a running headless game and checks where each way of paying leads: a
 * watched video, a video paused by lost focus, one that cannot be had, and a diamond price that
 * cannot be saved. The tests open the pop-up through Show, which gathers its callbacks in a list,
 * then press RescueGame on the main loop and run frames until the result is in. One "success" in
 * that list means a single rescue; an empty list means the pop-up is still open to another try.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Ads;
using Pellix.App.Wallet;
using Pellix.Data.Preferences;
using Pellix.Engine.Timing;
using Pellix.Hud;
using Pellix.Hud.Rescue;
using Pellix.Ui.PopUps;
using Pellix.Ui.Sheets;

namespace Pellix.Tests.Hud;

/// <summary>The day's first rescue is a video, shown at a price of 0; how that video ends decides the next offer.</summary>
[Collection(nameof(SerialGames))]
public sealed class RescuePopUpTests
{
    [Fact]
    public void A_watched_video_rescues_once_and_makes_the_next_offer_of_the_day_cost_160_diamonds()
    {
        using var game = new HudGame();
        var rescue = Show(game, out var outcome);
        Assert.Equal((RescueGamePopUp.RescueType.Ads, null), (rescue.Offer, rescue.Price));
        Assert.Contains("0", TextsOf(rescue));

        // RescueGame goes through the main loop as a button press would, and Close waits for
        // HasPlayed so that the video ends as watched rather than cut short.
        game.OnMainLoop(rescue.RescueGame);
        game.Runner.RunUntil(() => game.Runner.Stage.Find<HouseAdView>() is { HasPlayed: true }, "the video to play out");
        game.OnMainLoop(game.Runner.Stage.Find<HouseAdView>()!.Close);
        game.Runner.RunSeconds(0.5);

        Assert.Equal(["success"], outcome);
        // The stored count has gone from its default of 0 to 1, and a pop-up opened afterwards in
        // the same game quotes 160 instead of another video.
        Assert.Equal(1, Preferences(game).GetInt("RescueNumber", 0));
        Assert.Equal(160, Show(game, out _).Price?.Price);
        game.Runner.Shutdown();
    }

    [Fact]
    public void The_second_networks_video_stands_still_while_the_window_is_unfocused()
    {
        using var game = new HudGame(store: "alternative");
        var rescue = Show(game, out var outcome);
        game.OnMainLoop(rescue.RescueGame);
        game.Runner.RunUntil(() => game.Runner.Stage.Find<HouseAdView>() is not null, "the video to show");
        var video = game.Runner.Stage.Find<HouseAdView>()!;

        // The focus goes before the video has played, and the wait is one second longer than its
        // full length: a countdown that kept running would have finished by then.
        game.Runner.Host.SetFocus(false);
        game.Runner.RunSeconds(IHouseAdSheet.VideoSeconds + 1);
        Assert.False(video.HasPlayed);
        Assert.Contains("Reward in 3", game.Texts);

        game.Runner.Host.SetFocus(true);
        game.Runner.RunUntil(() => video.HasPlayed, "the video to play out once back");
        game.OnMainLoop(video.Close);
        game.Runner.RunSeconds(0.5);
        Assert.Equal(["success"], outcome);
        game.Runner.Shutdown();
    }

    [Fact]
    public void A_video_that_cannot_be_had_spends_the_free_rescue_and_offers_it_for_160_diamonds_instead()
    {
        using var game = new HudGame(noFill: true);
        var rescue = Show(game, out var outcome);

        game.OnMainLoop(rescue.RescueGame);
        // The same pop-up stays up and swaps its offer, so the wait is on Offer; the extra frame
        // lets the drawn texts catch up.
        game.Runner.RunUntil(() => rescue.Offer == RescueGamePopUp.RescueType.Diamonds, "the video to fail");
        game.Runner.Frame();

        // Neither callback ran: a video that fails to load is not a failed rescue, only a change
        // of price.
        Assert.Empty(outcome);
        Assert.Equal(160, rescue.Price?.Price);
        Assert.Contains("160", TextsOf(rescue));
        Assert.Null(game.Runner.Stage.FindNode("ActivityIndicator"));
        Assert.Equal(1, Preferences(game).GetInt("RescueNumber", 0));
        game.Runner.Shutdown();
    }

    [Fact]
    public void A_diamond_rescue_whose_price_cannot_be_saved_takes_nothing_and_can_be_paid_again()
    {
        using var game = new HudGame(noFill: true);
        var rescue = Show(game, out var outcome);
        game.OnMainLoop(rescue.RescueGame);
        // The day's first offer is a video, so the test lets it fail to bring this pop-up to its
        // diamond price.
        game.Runner.RunUntil(() => rescue.Offer == RescueGamePopUp.RescueType.Diamonds, "the video to fail");
        var wallet = game.Runner.Stage.Services.GetRequiredService<IWalletService>();
        game.OnMainLoop(() => wallet.IncreaseValue("diamond", 200).Forget());
        // Read after the gift, so both later checks are relative to it: unchanged after the
        // blocked try, 160 less after the paid one.
        var diamonds = wallet.GetCurrencyValue("diamond");
        // A folder where the wallet writes its next copy: no balance can be saved.
        var blocked = game.Runner.Stage.Services.GetRequiredService<Pellix.Platform.Storage.DataFolder>().File(WalletStore.StoreName + ".json.tmp");
        Directory.CreateDirectory(blocked);

        game.OnMainLoop(rescue.RescueGame);
        game.Runner.RunSeconds(0.5);
        Assert.Empty(outcome);
        Assert.Equal(diamonds, wallet.GetCurrencyValue("diamond"));

        // With the folder gone the wallet can write again, and the same pop-up must accept a
        // second press.
        Directory.Delete(blocked);
        game.OnMainLoop(rescue.RescueGame);
        game.Runner.RunSeconds(0.5);
        Assert.Equal(["success"], outcome);
        Assert.Equal(diamonds - 160, wallet.GetCurrencyValue("diamond"));
        game.Runner.Shutdown();
    }

    private static RescueGamePopUp Show(HudGame game, out List<string> outcome)
    {
        // A lambda cannot capture an out parameter, so the callbacks add to this local, which is
        // the same list the caller receives.
        var heard = outcome = [];
        RescueGamePopUp? rescue = null;
        game.OnMainLoop(() =>
        {
            rescue = game.Runner.Stage.Services.GetRequiredService<PopUpManager>().ShowPopUp<RescueGamePopUp>(game.Menu.Node, HudPaths.RescuePopUp);
            // The callbacks are set in the same main-loop call that shows the pop-up, before
            // another frame can run.
            rescue.OnSuccess = () => heard.Add("success");
            rescue.OnFailed = () => heard.Add("failed");
        });
        game.Runner.RunSeconds(0.5);
        return rescue!;
    }

    /// <summary>
    /// Reads active nodes only, so a text hidden with its node does not count as shown.
    /// </summary>
    private static List<string?> TextsOf(RescueGamePopUp rescue) =>
        [.. rescue.Node.Descendants(includeInactive: false, includeSelf: true).Select(n => n.GetComponent<Pellix.Engine.Widgets.ITextDisplay>()?.Text).Where(t => t is not null)];

    private static IPreferences Preferences(HudGame game) => game.Runner.Stage.Services.GetRequiredService<IPreferences>();
}
