/*
 * Runs the real game headless to check picture loading, painting, summaries and sharing under
 * awkward timing. Start registers GatedColoring around the real colouring manager, so a test can
 * hold one picture's load and release it later. A typical test records a win of level 1, adds a
 * view, asks for pictures and runs frames before it looks at the pieces and statistics. The class
 * belongs to the SerialGames collection, whose tests do not run in parallel with each other.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Navigation;
using Pellix.App.Wallet;
using Pellix.Coloring;
using Pellix.Coloring.Screens;
using Pellix.Coloring.Sharing;
using Pellix.Coloring.Views;
using Pellix.Core;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Firebase;
using Pellix.Tests.Platform;
using Pellix.Tools.Headless;
using ColoringImage = Pellix.Core.ColoringImage;
using ColoringStatistics = Pellix.LocalDatabase.ColoringStatistics;

namespace Pellix.Tests.Coloring;

/// <summary>The picture view and the colouring scene where fast paging, hidden views and stale summaries used to go wrong.</summary>
[Collection(nameof(SerialGames))]
public sealed class ColoringFaultTests
{
    /// <summary>
    /// The picture that gains a piece from a win of level 1; its statistics are read under the
    /// piece name "1".
    /// </summary>
    private const string Earned = "Balloon";
    private const string Other = "Castle";

    [Fact]
    public void A_load_overtaken_by_a_later_one_neither_shows_nor_marks_its_picture()
    {
        var gates = new Dictionary<string, TaskCompletionSource>();
        using var data = new TempFolder();
        using var game = Start(data, gates);
        var runner = game.Runner;
        RecordWinOfLevelOne(runner);
        var view = AddView(runner);

        // The gate has to be in place before the load asks for it. The first request then hangs
        // while the second, which has no gate, overtakes it.
        gates[Earned] = new TaskCompletionSource();
        view.SetupImage(Earned, 1);
        view.SetupImage(Other, 1);
        // A picture is read from its file the first time, which takes real time however fast the frames run.
        runner.RunUntil(() => view.Image?.Name == Other, "the later picture to show");
        // Only now does the older load finish. The three seconds give it time to replace the
        // picture or mark it as shown, if it were going to.
        gates[Earned].SetResult();
        runner.RunSeconds(3);

        Assert.Equal(Other, view.Image?.Name);
        Assert.DoesNotContain(view.Pieces, piece => piece.Source?.Contains(Earned, StringComparison.Ordinal) == true);
        // No statistics for the piece count as not shown.
        Assert.False(Statistics(runner, Earned).GetValueOrDefault("1")?.WasShown ?? false);
    }

    [Fact]
    public void A_picture_loaded_while_its_view_is_hidden_is_painted_once_the_view_shows()
    {
        using var data = new TempFolder();
        using var game = Start(data, []);
        var runner = game.Runner;
        RecordWinOfLevelOne(runner);
        var view = AddView(runner);

        // The view has already run for two frames, so it is awake and only hidden when the picture
        // is requested.
        view.Node.SetActive(false);
        view.SetupImage(Earned, 1);
        runner.RunUntil(() => view.Pieces.Count > 0, "the hidden picture to load");
        runner.RunSeconds(1);
        // Loading goes on while hidden, but painting must wait: the pieces are there and still
        // white a second later.
        Assert.All(view.Pieces, piece => Assert.Equal(Color.White, piece.Color));

        view.Node.SetActive(true);
        runner.RunSeconds(3);

        Assert.Contains(view.Pieces, piece => piece.Node.Name == "1" && piece.Color != Color.White);
        // Painting also marks the piece as shown; a missing entry would throw here and fail the
        // test.
        Assert.True(Statistics(runner, Earned)["1"].WasShown);
    }

    [Fact]
    public void A_view_that_never_woke_stops_loading_once_its_scene_is_gone()
    {
        var gates = new Dictionary<string, TaskCompletionSource>();
        using var data = new TempFolder();
        using var game = Start(data, gates);
        var runner = game.Runner;
        RecordWinOfLevelOne(runner);
        var node = ColoringView.Build("AsleepView", paintingIsAnimated: false);
        // Made inactive before it joins the scene, so the view never wakes and cannot rely on
        // anything it would set up on waking.
        node.SetActive(false);
        runner.Stage.Scenes.CurrentRoot!.Add(node);
        var view = node.RequireComponent<ColoringView>();

        gates[Earned] = new TaskCompletionSource();
        view.SetupImage(Earned, 1);
        runner.RunSeconds(0.5);
        // The scene is replaced while the load still hangs at its gate. Releasing the gate
        // afterwards lets the load resume for a view whose scene is gone, and it must add no
        // pieces.
        SceneNavigator.Load(Scene.MainMenu);
        runner.RunSeconds(0.5);
        gates[Earned].SetResult();
        runner.RunSeconds(2);

        Assert.Empty(view.Pieces);
    }

    [Fact]
    public void The_picture_summaries_are_fetched_again_once_a_won_level_earns_a_piece()
    {
        using var data = new TempFolder();
        using var game = Start(data, []);
        var runner = game.Runner;
        runner.Launch();
        var coloring = runner.Stage.Services.GetRequiredService<IColoringManager>();
        runner.Await(coloring.SyncColoringConnections());
        // This first fetch matters: it gives the cache a summary with no coloured pieces, which
        // the win below must make out of date.
        Assert.Equal(0, ColoredPieces(runner.Await(ColoringImagesInfoCache.Get(coloring))));

        RecordWinOfLevelOne(runner, launch: false);

        Assert.True(ColoredPieces(runner.Await(ColoringImagesInfoCache.Get(coloring))) > 0, "the earned piece unlocked its picture");
    }

    [Fact]
    public void A_locked_picture_offers_no_sharing_and_a_share_request_pays_nothing()
    {
        // No win is recorded in this test, so the picture has no coloured piece and stays locked.
        using var data = new TempFolder();
        using var game = Start(data, []);
        var runner = game.Runner;
        runner.Launch();
        runner.Await(runner.Stage.Services.GetRequiredService<IColoringManager>().SyncColoringConnections());
        var wallet = runner.Stage.Services.GetRequiredService<IWalletService>();
        var before = wallet.GetCurrencyValue("diamond");

        SceneNavigator.Load(Scene.Coloring, SceneParameter.ColoringName, Earned);
        runner.RunUntilScene(ColoringScene.Name);
        var controller = runner.Stage.Find<ColoringSceneController>()!;
        // The scene can be current before its controller has finished setting up, so the checks
        // wait for that as well.
        runner.RunUntil(() => controller.IsSetUp, "the colouring scene");
        Assert.Equal(0, controller.SelectedImage?.ColoredPiecesNumber ?? 0);
        Assert.False(controller.Layout.ShareButton.Node.ActiveSelf);

        // Calls the controller directly, since the button is hidden. The request itself has to be
        // refused: no diamonds, no share timer and no picture file.
        controller.Share();
        runner.RunSeconds(2);

        Assert.Equal(before, wallet.GetCurrencyValue("diamond"));
        Assert.Null(runner.Stage.Services.GetRequiredService<ISocialFeaturesManager>().TimeLeftToShare);
        Assert.False(File.Exists(Path.Combine(data.Path, SocialFeaturesManager.CacheFolderName, SocialFeaturesManager.ShareFileName)));
    }

    /// <summary>
    /// A picture missing from the summaries counts as zero pieces, while two entries with one name
    /// would throw.
    /// </summary>
    private static int ColoredPieces(ColoringImageInfo[] infos) => infos.SingleOrDefault(i => i.ColoringName == Earned)?.ColoredPiecesNumber ?? 0;

    /// <summary>
    /// The real manager is created by its class and not asked for as IColoringManager, which would
    /// lead back to this registration. Each resolve makes a new wrapper, but they all share the
    /// test's dictionary, so gates added after the start still work.
    /// </summary>
    private static HeadlessGame Start(TempFolder data, Dictionary<string, TaskCompletionSource> gates) =>
        HeadlessGame.Start(new GameOptions(data.Path), services => services.AddTransient<IColoringManager>(sp =>
            new GatedColoring(ActivatorUtilities.CreateInstance<ColoringManager>(sp), gates)));

    /// <summary>Records a win of level 1 with its earned colour and credits its piece, as the end of a game and the level-end screen do.</summary>
    private static void RecordWinOfLevelOne(HeadlessRunner runner, bool launch = true)
    {
        // A test that has already launched the game passes false, so that it is not launched a
        // second time.
        if (launch)
        {
            runner.Launch();
        }

        var coloring = runner.Stage.Services.GetRequiredService<IColoringManager>();
        runner.Await(coloring.SyncColoringConnections());
        ColoringProgress.Win(runner, 1, "#E0403AFF");
    }

    private static ColoringView AddView(HeadlessRunner runner)
    {
        var node = ColoringView.Build("ProbeView", paintingIsAnimated: true);
        // The view is added under the running scene's canvas, and two frames pass before the
        // caller uses it.
        runner.Stage.Find<Engine.Widgets.UiCanvas>()!.Node.Add(node);
        runner.RunFrames(2);
        return node.RequireComponent<ColoringView>();
    }

    private static Dictionary<string, ColoringStatistics> Statistics(HeadlessRunner runner, string picture) =>
        runner.Await(runner.Stage.Services.GetRequiredService<IColoringManager>().GetColoringPiecesStatistics(picture));

    /// <summary>The real colouring manager, with a picture's load held back until the test lets it through.</summary>
    private sealed class GatedColoring(IColoringManager inner, Dictionary<string, TaskCompletionSource> gates) : IColoringManager
    {
        public async Task<ColoringImage?> GetColoringImage(string imageName)
        {
            // The picture is loaded first and held afterwards, so the caller gets a complete image
            // late. Names without a gate pass straight through.
            var image = await inner.GetColoringImage(imageName);
            if (gates.TryGetValue(imageName, out var gate))
            {
                await gate.Task;
            }

            return image;
        }

        /// <summary>
        /// The remaining members hand their calls to the real manager unchanged; only picture loads
        /// can be held.
        /// </summary>
        public Task<bool> SyncColoringConnections() => inner.SyncColoringConnections();

        public Task SyncColoringStatistics() => inner.SyncColoringStatistics();

        public Task<string[]> GetLevelColoringImagesNames(int levelNumber) => inner.GetLevelColoringImagesNames(levelNumber);

        public Task<(Color? PieceColor, Color? BasicColor)> GetLevelPieceColors(int levelNumber) => inner.GetLevelPieceColors(levelNumber);

        public Task<Dictionary<string, Color>> GetColoringPiecesColors(ColoringImage coloring) => inner.GetColoringPiecesColors(coloring);

        public Task UpdateColorings() => inner.UpdateColorings();

        public Task<ColoringImageInfo[]> GetColoringImagesInfo() => inner.GetColoringImagesInfo();

        public Task<string?> GetNotShownColoringPiecesColoringName() => inner.GetNotShownColoringPiecesColoringName();

        public Task<ColoringStatistics?> GetColoringPieceStatistics(string coloringName, string pieceName) => inner.GetColoringPieceStatistics(coloringName, pieceName);

        public Task<Dictionary<string, ColoringStatistics>> GetColoringPiecesStatistics(string coloringName) => inner.GetColoringPiecesStatistics(coloringName);

        public Task UpdateColoringPiecesStatistics(int levelNumber) => inner.UpdateColoringPiecesStatistics(levelNumber);

        public Task AddColoringStatistics(ColoringStatistics coloringStatistics) => inner.AddColoringStatistics(coloringStatistics);

        public Task UpdateColoringStatistics(ColoringStatistics coloringStatistics) => inner.UpdateColoringStatistics(coloringStatistics);
    }
}
