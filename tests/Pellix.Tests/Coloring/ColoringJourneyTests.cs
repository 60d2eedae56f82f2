/*
 * Plays the colouring book end to end in a headless game whose data lives in a temporary folder.
 * Each test starts a game, stores wins through the helpers at the bottom, opens the picture with
 * OpenPicture, and then reads the scene controller, the wallet, the preferences or the stored
 * piece statistics. The wins have to come before the picture is opened, because its painted pieces
 * come from them, and the win helpers also launch the game. Rewards, painting and pop-ups take
 * game time, so the checks follow RunSeconds, RunFrames or RunUntil. Services replaced or
 * configuration files written by a test must be in place when the game starts.
 */
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Navigation;
using Pellix.App.Wallet;
using Pellix.Coloring;
using Pellix.Coloring.Screens;
using Pellix.Coloring.Sharing;
using Pellix.Coloring.Views;
using Pellix.Data.Preferences;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Firebase;
using Pellix.LocalDatabase;
using Pellix.Menus.MainMenu;
using Pellix.Tests.Platform;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Coloring;

/// <summary>The colouring book in the real game: a won level's piece, the visit to the picture, sharing it.</summary>
[Collection(nameof(SerialGames))]
public sealed class ColoringJourneyTests
{
    /// <summary>
    /// Level 5 paints the piece named "5" of this picture, and winning levels 1 to 25 finishes it.
    /// </summary>
    private const string Picture = "Balloon";

    [Fact]
    public void A_won_level_paints_its_piece_once_and_a_second_visit_shows_it_at_once()
    {
        // Declared before the game, so it is disposed after it: the game is gone before its data
        // folder is.
        using var data = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions(data.Path));
        var runner = game.Runner;
        RecordWinOfLevelFive(runner);

        var first = OpenPicture(runner);
        // OpenPicture runs only two frames after loading, so the earned piece is still being
        // painted here.
        Assert.True(first.IsAnimating);
        Assert.Single(first.container.Children, child => child.Name == "Pellix");
        // Gives the painting time to end, after which the piece has its colour and its row is
        // marked as shown.
        runner.RunSeconds(3);
        // The line art shows from the start; of the painted pieces only the earned one is there.
        Assert.Equal(["5", "outline"], first.Pieces.Select(p => p.Node.Name));
        var piece = first.Pieces[0];
        Assert.NotEqual(Engine.Drawing.Color.White, piece.Color);
        // The shown mark is stored with the statistics, so the next visit finds it and has nothing
        // left to animate.
        Assert.True(Statistics(runner)["5"].WasShown);

        var second = OpenPicture(runner);
        Assert.False(second.IsAnimating);
        // The colour is compared right after opening, with no time for painting, so it has to be
        // there from the first frames.
        Assert.Equal(piece.Color, second.Pieces[0].Color);
        // Two visits and the earlier credit still leave one row for the one earned piece.
        Assert.Single(Statistics(runner));
        runner.Shutdown();
    }

    [Fact]
    public void Sharing_writes_a_png_of_the_picture_pays_twenty_diamonds_once_and_starts_the_cooldown()
    {
        using var data = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions(data.Path));
        var runner = game.Runner;
        RecordWinOfLevelFive(runner);
        OpenPicture(runner);
        var wallet = runner.Stage.Services.GetRequiredService<IWalletService>();
        // Read after the win and the opening, so the difference checked later is the share's
        // reward alone.
        var before = wallet.GetCurrencyValue("diamond");
        var controller = runner.Stage.Find<ColoringSceneController>()!;

        ClickNode(runner, controller.Layout.ShareButton.Node);
        runner.RunSeconds(1.5);
        // Two more attempts follow the first share: one through the other button, one by calling
        // Share from the scheduler and so past any disabled button. The balance must still rise by
        // 20 in total, not by 40 or 60.
        ClickNode(runner, controller.Layout.CompletedShareButton);
        runner.Stage.Scheduler.Post(controller.Share);
        runner.RunSeconds(1.5);

        var file = Path.Combine(data.Path, SocialFeaturesManager.CacheFolderName, SocialFeaturesManager.ShareFileName);
        using var png = SkiaSharp.SKBitmap.Decode(file);
        // The image covers the picture's container on the canvas. The casts drop fractions, so a
        // container 300.6 wide is expected to give 300 pixels.
        var area = controller.coloringView.container.RequireComponent<Widget>().CanvasRect;
        Assert.Equal(((int)area.Width, (int)area.Height), (png.Width, png.Height));
        Assert.Equal(before + 20, wallet.GetCurrencyValue("diamond"));
        var sharing = runner.Stage.Services.GetRequiredService<ISocialFeaturesManager>();
        // The built-in pause is ten minutes and only seconds have passed since the share, so the
        // time left lies just under 10. A value that is null would mean no pause is running.
        Assert.InRange(sharing.TimeLeftToShare!.Value.TotalMinutes, 9, 10);
        Assert.NotNull(runner.Stage.Services.GetRequiredService<IPreferences>().GetDate(SocialFeaturesManager.LastShareDateKey));
        Assert.False(controller.Layout.ShareButton.Interactable);
        Assert.NotNull(runner.Stage.FindNode("ShareSheet"));

        // The counter rolls up to the new balance once the reward has landed, and the screen brightens again.
        var flight = controller.Layout.Currencies;
        runner.RunUntil(() => !flight.IsAnimating, "the reward to land");
        // The counter shows plain digits, so the expected text is formatted with the invariant
        // culture, whatever the machine's own is.
        Assert.Equal((before + 20).ToString(System.Globalization.CultureInfo.InvariantCulture), flight.Amount.Text);
        Assert.False(flight.Dimmer.ActiveSelf);
        runner.Shutdown();
    }

    [Fact]
    public void A_share_paid_in_coins_flies_into_a_coin_counter()
    {
        using var data = new TempFolder();
        // Must be written before the game starts. The value of share_config is itself JSON held in
        // a string, hence the escaped quotes inside. Currency 1 comes out as coins, as the checks
        // on the counter show.
        File.WriteAllText(
            Path.Combine(data.Path, Pellix.Platform.Config.LocalRemoteConfigService.FileName),
            """{"active":{"share_config":"{\"shareReward\":{\"currency\":1,\"price\":50},\"disabledShareMinutes\":30}"}}""");
        using var game = HeadlessGame.Start(new GameOptions(data.Path));
        var runner = game.Runner;
        RecordWinOfLevelFive(runner);
        OpenPicture(runner);
        var wallet = runner.Stage.Services.GetRequiredService<IWalletService>();
        var flight = runner.Stage.Find<ColoringSceneController>()!.Layout.Currencies;
        Assert.Equal(InGameCurrency.Coin, flight.Currency);
        Assert.Equal(Pellix.Ui.Kit.Icons.Coin, flight.Icon.Source);

        // The wallet is credited directly, without a share: the counter has to react to the
        // balance of its currency changing. Two frames are enough for the flight to begin, and it
        // must not have ended by then.
        runner.Await(wallet.IncreaseValue("coin", 50));
        runner.RunFrames(2);
        Assert.True(flight.IsAnimating);
        runner.RunUntil(() => !flight.IsAnimating, "the reward to land");
        Assert.Equal(wallet.GetCurrencyValue("coin").ToString(System.Globalization.CultureInfo.InvariantCulture), flight.Amount.Text);
        runner.Shutdown();
    }

    /// <summary>
    /// The rows fail in different ways: a currency number the game does not accept, a reward that
    /// is null, and text that is no JSON at all. The first two carry 30 minutes, and the first a
    /// price of 50, so a configuration taken over in part would show against the built-in 20
    /// diamonds and ten minutes.
    /// </summary>
    [Theory]
    [InlineData("""{"shareReward":{"currency":3,"price":50},"disabledShareMinutes":30}""")]
    [InlineData("""{"shareReward":null,"disabledShareMinutes":30}""")]
    [InlineData("twenty diamonds")]
    public void A_share_configuration_the_game_cannot_use_gives_way_to_the_built_in_one_with_a_warning(string shareConfig)
    {
        using var data = new TempFolder();
        // Serializing the outer object escapes the quotes in shareConfig, so even the text that is
        // no JSON arrives as a valid string value and only its content is unusable.
        File.WriteAllText(
            Path.Combine(data.Path, Pellix.Platform.Config.LocalRemoteConfigService.FileName),
            System.Text.Json.JsonSerializer.Serialize(new { active = new Dictionary<string, string> { ["share_config"] = shareConfig } }));
        // Collects what the engine logs, so that the warning can be looked for after the share.
        var log = new StringWriter();
        using var game = HeadlessGame.Start(new GameOptions(data.Path), services => services.AddSingleton(new Pellix.Engine.Diagnostics.EngineLog(log)));
        var runner = game.Runner;
        var wallet = runner.Stage.Services.GetRequiredService<IWalletService>();
        var before = ShareAWonPicture(runner);

        Assert.Equal(before + 20, wallet.GetCurrencyValue("diamond"));
        // Had the 30 minutes of the refused configuration been kept, the time left would be close
        // to 30 and fall outside this range.
        Assert.InRange(runner.Stage.Services.GetRequiredService<ISocialFeaturesManager>().TimeLeftToShare!.Value.TotalMinutes, 9, 10);
        // Both conditions must hold for the same line: a warning about something else, or a
        // mention of share_config at another level, does not count.
        Assert.Contains(log.ToString().Split('\n'), line => line.StartsWith("[Warning]", StringComparison.Ordinal) && line.Contains("share_config", StringComparison.Ordinal));
        runner.Shutdown();
    }

    [Fact]
    public void A_share_the_sheet_refuses_pays_nothing_and_leaves_sharing_open()
    {
        using var data = new TempFolder();
        // Registers a sheet whose Open returns false, which is how the game learns that nothing
        // was shared.
        using var game = HeadlessGame.Start(new GameOptions(data.Path), services => services.AddSingleton<IShareSheet>(new RefusingSheet()));
        var runner = game.Runner;
        var wallet = runner.Stage.Services.GetRequiredService<IWalletService>();
        var before = ShareAWonPicture(runner);

        Assert.Equal(before, wallet.GetCurrencyValue("diamond"));
        // Null means that no pause was started, so the player can try again at once.
        Assert.Null(runner.Stage.Services.GetRequiredService<ISocialFeaturesManager>().TimeLeftToShare);
        runner.Shutdown();
    }

    [Fact]
    public void Coming_back_to_the_level_end_screen_marks_the_return_and_credits_nothing()
    {
        using var data = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions(data.Path));
        var runner = game.Runner;
        RecordWinOfLevelFive(runner);
        // Registers an empty scene under the name Back leads to, unless the game already has one.
        // Arriving there is what counts, not what it shows.
        if (!runner.Stage.Scenes.Has("FinishMenu"))
        {
            runner.Stage.Scenes.Register("FinishMenu", () => new Node("FinishMenu"));
        }

        // Set before the picture is opened, because Load passes only the picture's name and the
        // scene to return to travels as a separate parameter.
        SceneNavigator.SetParam(SceneParameter.BackScene, Scene.FinishMenu);
        OpenPicture(runner);
        runner.RunSeconds(3);
        var wallet = runner.Stage.Services.GetRequiredService<IWalletService>();
        // Taken after the painting has ended, so the comparison below covers only the way back.
        // Both currencies are held in one tuple and compared together.
        var money = (wallet.GetCurrencyValue("coin"), wallet.GetCurrencyValue("diamond"));
        var rows = Statistics(runner).Count;

        // The picture was completed by nobody here, so Back leaves at once.
        runner.PressKey(Engine.Input.Key.Escape);
        runner.RunUntilScene("FinishMenu");

        // The picture's scene swaps the parameters on leaving: it sets the return mark for the
        // level-end screen and removes BackScene, so a later visit does not inherit the old
        // destination.
        Assert.Equal(true, SceneNavigator.GetParam(SceneParameter.IsFromBackScene));
        Assert.False(SceneNavigator.HasParam(SceneParameter.BackScene));
        Assert.Equal(money, (wallet.GetCurrencyValue("coin"), wallet.GetCurrencyValue("diamond")));
        Assert.Equal(rows, Statistics(runner).Count);
        runner.Shutdown();
    }

    [Fact]
    public void Back_from_a_picture_opened_on_the_menu_returns_to_the_colouring_page()
    {
        using var data = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions(data.Path));
        var runner = game.Runner;
        RecordWinOfLevelFive(runner);
        OpenPicture(runner);
        runner.RunSeconds(3);

        // No BackScene was set here, so Back leads to the main menu, which must open on its
        // colouring page rather than on another one.
        runner.PressKey(Engine.Input.Key.Escape);
        runner.RunUntilScene(MainMenuScene.Name);
        // Leaves the menu's controller two frames to settle on its page before it is asked for it.
        runner.RunFrames(2);

        Assert.Equal(MainMenuController.MainMenuPage.ColoringMenu, runner.Stage.Find<MainMenuController>()!.ChosenPage);
        runner.Shutdown();
    }

    [Fact]
    public void Paging_stops_at_the_first_picture_and_at_a_locked_one_and_its_arrows_say_so()
    {
        using var data = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions(data.Path));
        var runner = game.Runner;
        RecordWinOfLevelFive(runner);
        OpenPicture(runner);
        var controller = runner.Stage.Find<ColoringSceneController>()!;
        var (previous, next) = (controller.Layout.PreviousButton, controller.Layout.NextButton);
        // The first picture has nothing before it, but the next one can be looked at although it
        // is locked.
        Assert.Equal((false, true), (previous.Interactable, next.Interactable));

        ClickNode(runner, next.Node);
        runner.RunFrames(2);

        Assert.NotEqual(Picture, controller.SelectedImage!.ColoringName);
        // A picture without a single coloured piece is a locked one, and paging ends there: the
        // way back opens and the way on closes.
        Assert.Equal(0, controller.SelectedImage.ColoredPiecesNumber);
        Assert.Equal((true, false), (previous.Interactable, next.Interactable));
        Assert.Equal(ColoringSceneController.DimmedArrowAlpha, next.Node.Alpha);
        var locked = controller.SelectedImage;
        // Calls the controller directly, past the disabled arrow, to check that it holds the limit
        // itself and not just through the button.
        controller.Next();
        Assert.Same(locked, controller.SelectedImage);
        runner.Shutdown();
    }

    [Fact]
    public void The_theme_button_says_the_dark_theme_is_the_only_one_and_keeps_it()
    {
        using var data = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions(data.Path));
        var runner = game.Runner;
        RecordWinOfLevelFive(runner);
        OpenPicture(runner);
        // Looks the button up among the visible widgets, so a button that exists but is hidden
        // gives null and fails the next check.
        var button = VisibleWidgets.OnNode(runner.Stage, ColoringScene.ThemeButtonName);
        Assert.NotNull(button);

        runner.Click(VisibleWidgets.Centre(button));
        // Long enough for the message to appear and short enough that it is still on screen.
        runner.RunSeconds(0.3);

        Assert.Contains("The dark theme is the only one for now", VisibleWidgets.Texts(runner.Stage));
        Assert.Equal(Pellix.Themes.Theme.Dark, runner.Stage.Services.GetRequiredService<Pellix.Themes.IThemeManager>().Theme);
        Assert.Equal(ColoringScene.Name, runner.Stage.Scenes.Current);
        runner.Shutdown();
    }

    [Fact]
    public void Share_on_the_finished_pictures_pop_up_shares_and_pays_without_leaving_the_picture()
    {
        using var data = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions(data.Path));
        var runner = game.Runner;
        FinishPicture(runner);
        var controller = runner.Stage.Find<ColoringSceneController>()!;
        var wallet = runner.Stage.Services.GetRequiredService<IWalletService>();
        var before = wallet.GetCurrencyValue("diamond");

        // On a finished picture Back opens the share pop-up first instead of leaving the scene.
        runner.PressKey(Engine.Input.Key.Escape);
        runner.RunSeconds(1);
        Assert.True(controller.Layout.SharePopUp.Node.ActiveSelf);
        // Finds the button by its label. Single throws if the pop-up holds no such text or more
        // than one, so a second "SHARE" there would break this test.
        ClickNode(runner, controller.Layout.SharePopUp.Node.GetComponentsInChildren<Engine.Widgets.TextView>().Single(text => text.Text == "SHARE").Node);
        runner.RunSeconds(1.5);

        // Sharing closes the pop-up but, unlike leaving by Back, stays in the colouring scene.
        Assert.Equal(ColoringScene.Name, runner.Stage.Scenes.Current);
        Assert.False(controller.Layout.SharePopUp.Node.ActiveSelf);
        Assert.NotNull(runner.Stage.FindNode("ShareSheet"));
        Assert.Equal(before + 20, wallet.GetCurrencyValue("diamond"));
        runner.Shutdown();
    }

    [Fact]
    public void A_locked_picture_paged_to_after_a_finished_one_offers_no_share_and_back_leaves()
    {
        using var data = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions(data.Path));
        var runner = game.Runner;
        FinishPicture(runner);
        var controller = runner.Stage.Find<ColoringSceneController>()!;
        // Makes sure the finished picture really asks for the pop-up; without this the checks
        // below could pass for a picture that never had one.
        Assert.True(controller.IsShowSharePopUp);

        ClickNode(runner, controller.Layout.NextButton.Node);
        runner.RunSeconds(1);
        Assert.Equal(0, controller.SelectedImage!.ColoredPiecesNumber);
        // The share button belonged to the finished picture and has to go when a locked one takes
        // its place.
        Assert.False(controller.Layout.CompletedShareButton.ActiveSelf);
        // A pop-up still due from the finished picture would hold Back up here, and the menu would
        // not be reached.
        runner.PressKey(Engine.Input.Key.Escape);
        runner.RunUntilScene(MainMenuScene.Name);

        Assert.False(controller.Layout.SharePopUp.Node.ActiveSelf);
        runner.Shutdown();
    }

    [Fact]
    public void A_picture_finished_by_this_visit_offers_its_share_button_again_after_a_share_made_as_it_opened()
    {
        using var data = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions(data.Path));
        var runner = game.Runner;
        // Only stores the wins, where FinishPicture would also open the picture and paint it. The
        // last pieces must be painted by the visit under test, or it would not be the one that
        // completes the picture.
        WinEveryLevelOfThePicture(runner);
        var wallet = runner.Stage.Services.GetRequiredService<IWalletService>();
        var before = wallet.GetCurrencyValue("diamond");
        var opened = OpenPicture(runner);
        var controller = runner.Stage.Find<ColoringSceneController>()!;

        // Shares right after opening, before CompletedShareDelay has passed, so the share is over
        // by the time the button for the finished picture is due.
        runner.Stage.Scheduler.Post(controller.Share);
        runner.RunFrames(2);
        Assert.False(controller.Layout.CompletedShareButton.ActiveSelf);
        // Half a second more than the delay, so the button has had time to appear.
        runner.RunSeconds(ColoringSceneController.CompletedShareDelay + 0.5);

        Assert.True(opened.IsColoringCompletedForFirstTime);
        Assert.True(controller.Layout.CompletedShareButton.ActiveSelf);
        // The button is offered again, yet only the one share has been paid.
        Assert.Equal(before + 20, wallet.GetCurrencyValue("diamond"));
        runner.Shutdown();
    }

    /// <summary>Wins every level that paints the picture, then opens it and lets its last pieces paint.</summary>
    private static void FinishPicture(HeadlessRunner runner)
    {
        WinEveryLevelOfThePicture(runner);
        OpenPicture(runner);
        runner.RunSeconds(4);
    }

    /// <summary>
    /// Launches the game, syncs the ties between levels and pieces, and stores a win for levels 1
    /// to 25, each with the same earned colour. The picture is not opened, so its pieces are still
    /// to be painted when this returns.
    /// </summary>
    private static void WinEveryLevelOfThePicture(HeadlessRunner runner)
    {
        runner.Launch();
        runner.Await(runner.Stage.Services.GetRequiredService<IColoringManager>().SyncColoringConnections());
        for (var number = 1; number <= 25; number++)
        {
            ColoringProgress.Win(runner, number, "#E0403AFF");
        }
    }

    /// <summary>Records a win of level 5 with its earned colour as the end of a game does, and credits its piece as the level-end screen does (twice: once counts).</summary>
    // Level five won, its picture opened and shared; the diamonds the player had before the share.
    private static int ShareAWonPicture(HeadlessRunner runner)
    {
        RecordWinOfLevelFive(runner);
        OpenPicture(runner);
        // Read between the opening and the click, so callers can compare the returned balance with
        // the one after the share and get exactly what it paid.
        var before = runner.Stage.Services.GetRequiredService<IWalletService>().GetCurrencyValue("diamond");
        ClickNode(runner, runner.Stage.Find<ColoringSceneController>()!.Layout.ShareButton.Node);
        runner.RunSeconds(1.5);
        return before;
    }

    /// <summary>
    /// Launches the game, syncs the ties between levels and pieces, stores the win and then credits
    /// the piece. The order matters: the credit finds the level's pieces through the synced ties,
    /// and it needs the win to be stored.
    /// </summary>
    private static void RecordWinOfLevelFive(HeadlessRunner runner)
    {
        runner.Launch();
        var coloring = runner.Stage.Services.GetRequiredService<IColoringManager>();
        runner.Await(coloring.SyncColoringConnections());
        ColoringProgress.Win(runner, 5, "#E0403AFF");
        runner.Await(coloring.UpdateColoringPiecesStatistics(5));
    }

    /// <summary>
    /// Opens the picture and returns its view once it can be checked. The wait needs more than one
    /// piece, so at least one win must be stored before: with level 5 alone there are two, "5" and
    /// "outline". It does not wait for the painting to end, which is why tests can still see the
    /// animation.
    /// </summary>
    private static ColoringView OpenPicture(HeadlessRunner runner)
    {
        SceneNavigator.Load(Scene.Coloring, SceneParameter.ColoringName, Picture);
        runner.RunUntilScene(ColoringScene.Name);
        var controller = runner.Stage.Find<ColoringSceneController>()!;
        runner.RunUntil(() => controller.IsSetUp && controller.coloringView.Pieces.Count > 1 && !controller.Layout.LoadingIndicator.ActiveSelf, "the picture to load");
        runner.RunFrames(2);
        return controller.coloringView;
    }

    /// <summary>
    /// Reads the stored rows afresh on each call, keyed by piece name, so a result fetched earlier
    /// does not follow later changes.
    /// </summary>
    private static Dictionary<string, ColoringStatistics> Statistics(HeadlessRunner runner) =>
        runner.Await(runner.Stage.Services.GetRequiredService<IColoringManager>().GetColoringPiecesStatistics(Picture));

    /// <summary>
    /// Clicks the middle of the node's rectangle on the canvas, as a player would, so the input has
    /// to reach the button itself. The node must carry a Widget.
    /// </summary>
    private static void ClickNode(HeadlessRunner runner, Node node)
    {
        var rect = node.RequireComponent<Widget>().CanvasRect;
        runner.Click(new Vector2(rect.MidX, rect.MidY));
    }

    /// <summary>
    /// Refuses whatever it is given, so a share always ends without success.
    /// </summary>
    private sealed class RefusingSheet : IShareSheet
    {
        public bool Open(string filePath, string text) => false;
    }
}
