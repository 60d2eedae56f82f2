/*
 * Drives the pop-up manager on a launched headless game: tests open a pop-up or notice, press keys
 * or close it, run frames, and look at what is left on the stage. Game time advances when a test
 * calls Runner, so a test can look at the state between two frames. Pop-ups come from the
 * PopUpManager service and are shown for the current scene's root. Notices that are handed back as
 * a task go through Shown, which runs frames until the task ends.
 */
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Ads;
using Pellix.Engine.Drawing;
using Pellix.Engine.Input;
using Pellix.Engine.Widgets;
using Pellix.Tests.App;
using Pellix.Tools.Headless;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;
using Pellix.Ui.Sheets;
using Pellix.Ui.Utilities;
using SkiaSharp;

namespace Pellix.Tests.Ui.PopUps;

/// <summary>The pop-up manager, the back key and the notices on the real game.</summary>
[Collection(nameof(SerialGames))]
public sealed class PopUpFrameworkTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start(new GameOptions(null, Seed: 2), ShellProbe.Configure);

    public PopUpFrameworkTests() => _game.Runner.Launch();

    private HeadlessRunner Runner => _game.Runner;

    private PopUpManager PopUps => Runner.Stage.Services.GetRequiredService<PopUpManager>();

    private Pellix.Engine.Scenes.Node Screen => Runner.Stage.Scenes.CurrentRoot!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_open_pop_up_is_reused_but_one_closing_this_frame_is_not()
    {
        var first = PopUps.ShowInfoPopUp(Screen, "One", "First", showsCancelButton: false);
        // The same pop-up comes back although text and buttons differ, because the first is still
        // open.
        Assert.Same(first, PopUps.ShowInfoPopUp(Screen, "Two", "Second", showsCancelButton: true));

        first.ClosePopUp();
        // No frame has run since ClosePopUp, so first is still there but closing; reusing it would
        // lose the new message when it goes.
        var next = PopUps.ShowInfoPopUp(Screen, "Three", "Third", showsCancelButton: false);
        Assert.NotSame(first, next);
        Runner.Frame();
        Assert.False(first.IsAlive);
        Assert.True(next.IsAlive);
    }

    [Fact]
    public void The_back_key_closes_only_the_topmost_pop_up_once_per_press_and_cancels_once()
    {
        var cancels = new List<string>();
        var lower = PopUps.ShowInfoPopUp(Screen, "Lower", "", showsCancelButton: true);
        lower.CancelButtonClickHandler += () => cancels.Add("lower");
        var upper = PopUps.ShowRateUsPopUp(Screen);
        upper.OnClose += () => cancels.Add("upper");

        // No frame has run since the pop-ups were shown, and a press this early must not cancel
        // either of them.
        Runner.PressKey(Key.Escape);
        Runner.RunSeconds(0.5);
        Assert.Empty(cancels);

        Runner.PressKey(Key.Escape);
        // The key and this call both close upper, yet its close handler must run once.
        upper.ClosePopUp();
        Runner.RunSeconds(0.5);
        Assert.Equal(["upper"], cancels);
        Assert.True(lower.IsAlive);

        Runner.PressKey(Key.Escape);
        Runner.RunSeconds(0.5);
        Assert.Equal(["upper", "lower"], cancels);
    }

    [Fact]
    public void A_notice_that_dies_before_its_flight_still_runs_its_end_action_exactly_once()
    {
        var ends = 0;
        var notice = Shown(PopUps.ShowAdditionalPellixPopUp(Screen, System.Numerics.Vector2.Zero, 3, () => ends++));
        // Destroying the node cuts off the flight that would otherwise lead to the end action; the
        // action still has to come, once.
        notice.Node.Destroy();
        Runner.RunSeconds(2);
        Assert.Equal(1, ends);

        var flown = Shown(PopUps.ShowAdditionalPellixPopUp(Screen, System.Numerics.Vector2.Zero, 3, () => ends++));
        Runner.RunSeconds(5);
        Assert.False(flown.IsAlive);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void A_pop_up_whose_button_left_with_its_scene_closes_without_a_flight()
    {
        var popUp = PopUps.ShowInfoPopUp(Screen, "Gone", "", showsCancelButton: false);
        var button = new Pellix.Engine.Scenes.Node("Button");
        Screen.Add(button);
        popUp.AnimationDestinationObject = button;
        // The button object still exists but has no parent, so there is no place in the scene to
        // fly to.
        button.SetParent(null);
        Runner.RunSeconds(0.5);

        popUp.ClosePopUp();
        Runner.RunSeconds(1);

        Assert.False(popUp.IsAlive);
    }

    [Fact]
    public void The_close_flight_carries_a_copy_of_the_whole_destination_at_its_size()
    {
        // The panel and the child label let the test notice a copy that leaves out components or
        // children.
        var button = new Pellix.Engine.Scenes.Node("Target")
        {
            new Widget().At(new Vector2(0.5f, 0.2f), new Vector2(120, 60)),
            new Panel { Color = Palette.Go },
            new Pellix.Engine.Scenes.Node("Label") { new Widget().Stretch(), Kit.Text("GO", TextStyles.Heading.At(30)) },
        };
        var popUp = PopUps.ShowInfoPopUp(Screen, "Flight", "", showsCancelButton: false);
        popUp.Node.GetComponentInParent<UiCanvas>()!.Node.Add(button);
        popUp.AnimationDestinationObject = button;
        Runner.RunSeconds(0.5);

        popUp.ClosePopUp();
        Runner.Frame();

        var copy = Runner.Stage.FindNode("Target Flight") ?? throw new InvalidOperationException("No flight left.");
        var seen = PixelsOf(button);
        // Two blank pictures would be equal as well, so the button must first be seen to draw:
        // over 1000 of the 200 * 200 * 4 = 160000 bytes must not be zero.
        Assert.True(seen.Count(b => b != 0) > 1000, "the destination draws");
        Assert.Equal(seen, PixelsOf(copy));
    }

    [Fact]
    public void The_back_button_check_acts_in_every_frame_the_key_is_down()
    {
        var watcher = new BackWatcher();
        Screen.Add(new Pellix.Engine.Scenes.Node("Watcher") { watcher });

        Runner.Host.Enqueue(new KeyEvent(Key.Escape, Down: true, Repeat: false));
        Runner.RunFrames(3);
        Runner.Host.Enqueue(new KeyEvent(Key.Escape, Down: true, Repeat: true));
        Runner.Frame();
        // Three frames with the key held and one more after the repeat event make 4; the repeat
        // neither adds a call nor ends the hold.
        Assert.Equal(4, watcher.Calls);

        Runner.Host.Enqueue(new KeyEvent(Key.Escape, Down: false, Repeat: false));
        Runner.RunFrames(2);
        Assert.Equal(4, watcher.Calls);

        Runner.PressKey(Key.Escape);
        Assert.Equal(5, watcher.Calls);
    }

    /// <summary>A node as the stage draws it, on its own, in its own space and unscaled.</summary>
    private static byte[] PixelsOf(Pellix.Engine.Scenes.Node node)
    {
        using var picture = ScenePainter.Record(node, SKRect.Create(-200, -200, 400, 400));
        using var surface = SKSurface.Create(new SKImageInfo(200, 200, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Moves the origin to the middle and, with the scale below, turns y upwards, so the
        // surface shows -100 to 100 on both axes.
        surface.Canvas.Translate(100, 100);
        surface.Canvas.Scale(1, -1);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        // Copied out, because the pixel span belongs to the image, which is disposed on return.
        return image.PeekPixels().GetPixelSpan().ToArray();
    }

    [Fact]
    public void Closing_the_video_offer_while_it_loads_takes_the_spinner_away()
    {
        var offer = PopUps.ShowRewardedVideoPopUp(Screen, new Pellix.Core.Purchase { Price = 10 });
        Runner.RunSeconds(0.3);
        // Posted to the stage's scheduler and then run by the frame, not called straight from the
        // test.
        Runner.Stage.Scheduler.Post(offer.PlayVideo);
        Runner.Frame();
        Assert.NotNull(Runner.Stage.FindNode("ActivityIndicator"));

        offer.ClosePopUp();
        Runner.RunSeconds(0.5);
        Assert.Null(Runner.Stage.FindNode("ActivityIndicator"));
    }

    [Fact]
    public void A_currency_notice_puts_the_picture_between_the_words()
    {
        var notice = PopUps.ShowCurrencyAutoPopUp(Screen, "Collect {Diamond} now", 3, null, 0);
        Assert.Equal(("Collect ", " now", true), (notice.TextBefore, notice.TextAfter, notice.ShowsImage));

        // {Gold} gets no picture here, so the whole text stays in front, braces included.
        notice = PopUps.ShowCurrencyAutoPopUp(Screen, "Collect {Gold} now", 3, null, 0);
        Assert.Equal(("Collect {Gold} now", "", false), (notice.TextBefore, notice.TextAfter, notice.ShowsImage));
    }

    [Fact]
    public void A_currency_notice_flies_its_picture_to_the_diamond_counter_after_its_delay()
    {
        var counter = new Pellix.Engine.Scenes.Node("DiamondCounter", new System.Numerics.Vector2(200, 400)) { new Pellix.Engine.Widgets.Widget() };
        Screen.Add(counter);

        var notice = PopUps.ShowCurrencyAutoPopUp(Screen, "Collect {Diamond} now", 3, counter, 0.3f);
        Runner.RunSeconds(0.2);
        // 0.2 s is short of the 0.3 s delay; the 0.4 s reached below is past it.
        Assert.Null(notice.Node.FindChild("Flight"));

        Runner.RunSeconds(0.2);
        Assert.NotNull(notice.Node.FindChild("Flight"));
    }

    [Fact]
    public void A_currency_notice_flies_as_long_as_the_counters_wait()
    {
        var counter = new Pellix.Engine.Scenes.Node("DiamondCounter", new System.Numerics.Vector2(200, 400)) { new Pellix.Engine.Widgets.Widget() };
        Screen.Add(counter);
        // A static value shared by the whole process. It is put back before any frame runs, so the
        // notice has to take it while being shown, and other tests do not inherit it.
        Pellix.Hud.Wallet.WalletView.animationDelay = 0.6f;
        try
        {
            PopUps.ShowCurrencyAutoPopUp(Screen, "+10 {Diamond}", 3, counter, 0);
        }
        finally
        {
            Pellix.Hud.Wallet.WalletView.animationDelay = 0;
        }

        Runner.RunSeconds(0.3);
        var flight = Runner.Stage.FindNode("Flight");
        Assert.NotNull(flight);
        // At 0.3 s of 0.6 the picture is still on its way; at 0.7 s it has arrived.
        Assert.True(System.Numerics.Vector2.Distance(flight.WorldPosition, counter.WorldPosition) > 1);
        Runner.RunSeconds(0.4);
        Assert.True(System.Numerics.Vector2.Distance(flight.WorldPosition, counter.WorldPosition) < 0.5f);
    }

    [Fact]
    public void The_settings_pop_up_hides_the_restore_button_and_shows_the_version()
    {
        var settings = PopUps.ShowSettingsPopUp(Screen, null);
        Runner.Frame();

        Assert.False(settings.RestoreButtonShown);
        Assert.StartsWith("version ", settings.VersionText);
    }

    [Fact]
    public void The_interstitial_cadence_follows_the_built_in_periods()
    {
        var ads = Runner.Stage.Services.GetRequiredService<IAdsManager>();
        Runner.Frame();

        // ToList makes the calls at once and in order, 1 to 5; of these, 4 alone gets an
        // interstitial.
        var answers = Enumerable.Range(1, 5).Select(ads.IsShowInterstitial).ToList();

        Assert.Equal([false, false, false, true, false], answers);
        Assert.True(ads.IsShowInterstitial(25));
    }

    [Fact]
    public void The_service_sheet_takes_the_back_key_before_any_pop_up()
    {
        var answers = new List<bool>();
        PopUps.ShowInfoPopUp(Screen, "Under", "", showsCancelButton: false);
        Runner.Stage.Services.GetRequiredService<Pellix.App.Purchases.IStoreSheet>()
            .Ask(Pellix.App.Purchases.InAppPurchaseMethods.ToStoreProduct(Pellix.App.Purchases.InAppPurchase.Diamonds100), null, answers.Add);
        Runner.RunSeconds(0.5);

        Runner.PressKey(Key.Escape);
        Runner.Frame();

        // The press answers the sheet with false and removes it, while the pop-up underneath
        // stays.
        Assert.Equal([false], answers);
        Assert.Empty(Runner.Stage.FindAll<ServiceSheet>());
        Assert.NotEmpty(Runner.Stage.FindAll<InfoPopUp>());
    }

    // The notice's text comes from the string table, read in the background: run frames, and give the
    // reader real time too, until the notice is up.
    private T Shown<T>(Task<T> showing)
    {
        // Each pass gives the game one frame and the reader up to 5 ms, so 1000 passes wait about
        // 5 s at most.
        for (var i = 0; i < 1000 && !showing.IsCompleted; i++)
        {
            Runner.Frame();
            showing.Wait(TimeSpan.FromMilliseconds(5));
        }

        return showing.Result;
    }

    private sealed class BackWatcher : Pellix.Engine.Scenes.Script
    {
        public int Calls { get; private set; }

        /// <summary>
        /// Checked in every frame, so Calls counts frames with the key down, not presses.
        /// </summary>
        protected override void Update() => this.CheckBackButton(() => Calls++);
    }
}
