/*
 * Holds a list of template paths against two checks: the gallery run must draw each one to a
 * picture of its own, and each one shown in a game must have worded, uncut texts. The first check
 * runs the gallery once for the whole list, while the second launches a separate game for each
 * path.
 */
using System.Text.Json;
using Pellix.App;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Tests.App;
using Pellix.Tools.Gallery;
using Pellix.Tools.Headless;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;
using Pellix.Ui.Sheets;
using SkiaSharp;

namespace Pellix.Tests.Ui;

/// <summary>Every shared pop-up, screen helper and service sheet is in the gallery, drawn and worded in full.</summary>
[Collection(nameof(SerialGames))]
public sealed class ShellGalleryTests
{
    /// <summary>
    /// The pop-up names need the prefix to become template paths; the others are used as they are.
    /// A template missing from this list is covered by neither test.
    /// </summary>
    private static readonly string[] ShellPaths =
    [
        .. new[]
        {
            PopUpPaths.AutoPopUp, PopUpPaths.CurrencyAutoPopUp, PopUpPaths.SniperScopePopUp, PopUpPaths.PowerPopUp,
            PopUpPaths.AdditionalPellixPopUp, PopUpPaths.InfoPopUp, PopUpPaths.PurchaseConfirmationPopUp,
            PopUpPaths.RewardedVideoPopUp, PopUpPaths.SettingsPopUp, PopUpPaths.RateUsPopUp, PopUpPaths.ShopPopUp,
        }.Select(p => PopUpPaths.Prefix + p),
        SharePopUp.TemplatePath, ActivityIndicator.TemplatePath, LoadingScreen.TemplatePath,
        StoreSheet.TemplatePath, HouseAdView.InterstitialPath, HouseAdView.VideoPath, HouseBanner.TemplatePath,
    ];

    public static TheoryData<string> Paths() => [.. ShellPaths];

    [Fact]
    public void The_gallery_draws_each_of_them_to_its_own_picture()
    {
        var folder = Directory.CreateTempSubdirectory("pellix-gallery-");
        try
        {
            var errors = new StringWriter();
            // The game's data goes inside the temporary folder, so the finally block removes it
            // with the pictures. The collected errors become the message if the exit code is not
            // 0.
            var exit = GalleryVerb.Run(folder.FullName, new GameOptions(Path.Combine(folder.FullName, "data")), TextWriter.Null, errors, ShellProbe.Configure);

            Assert.True(exit == 0, errors.ToString());
            foreach (var path in ShellPaths)
            {
                using var image = SKBitmap.Decode(GalleryVerb.FileFor(folder.FullName, path));
                Assert.Equal((540, 960), (image.Width, image.Height));
                // Colours reads every sixth pixel, up to x = 534 and y = 954, so the size check
                // above also keeps it within the picture.
                Assert.True(Colours(image) > 3, $"{path} is drawn blank");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Each_shows_its_texts_from_the_string_table_and_uncut(string path)
    {
        using var game = HeadlessGame.Start(new GameOptions(null, Seed: 1), ShellProbe.Configure);
        game.Runner.Launch();
        var node = game.Runner.Stage.Templates.Instantiate(path, game.Runner.Stage.FindNode(PopUpManager.PopUpCanvasName));
        game.Runner.RunSeconds(1);

        var keys = Keys();
        // Hidden and empty texts are passed over, as the player sees neither.
        foreach (var text in node.GetComponentsInChildren<TextView>().Where(t => t.Node.ActiveInHierarchy && t.Text.Length > 0))
        {
            Assert.DoesNotContain(text.Text, keys);
            var block = text.LayOut();
            // A line ending in an ellipsis counts as cut unless the text itself ends in one:
            // "Contact us" laid out as "Contac…" fails, but "Loading…" passes.
            Assert.True(block.Lines.Count > 0 && (text.Text.EndsWith('…') || !block.Lines.Any(l => l.EndsWith('…'))), $"\"{text.Text}\" does not fit in {path}");
        }

        // Reached only when the checks pass; after a failure the using declaration alone disposes
        // the game.
        game.Runner.Shutdown();
    }

    /// <summary>
    /// Reads the keys from the content file itself, so a text that equals a key exactly is caught
    /// as a missing wording.
    /// </summary>
    private static HashSet<string> Keys() =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(GameEntry.ContentRoot, "strings", "Strings.json")))!.Keys.ToHashSet();

    // Distinct colours on a fine grid: a picture with content has more than its background and a frame.
    private static int Colours(SKBitmap image) =>
        Enumerable.Range(0, 160).SelectMany(y => Enumerable.Range(0, 90).Select(x => image.GetPixel(x * 6, y * 6))).Distinct().Count();
}
