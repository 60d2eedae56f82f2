/*
 * Draws the game screen twice into one folder, with and without the banner. The returned paths are
 * compared in order with the expected states, and one pixel then proves that the two sets differ.
 */
using Pellix.Tests.Tools;
using Pellix.Tools.Gallery;
using Pellix.Tools.Headless;
using SkiaSharp;

namespace Pellix.Tests.Hud;

[Collection(nameof(SerialGames))]
public sealed class HudGalleryTests
{
    [Fact]
    public void The_game_screen_is_drawn_in_each_state_with_the_banner_and_without()
    {
        using var play = new PlayFixture();
        var folder = play.PathOf("gallery");

        var withBanner = HudGallery.Draw(folder, new GameOptions(), banner: true).ToList();
        var without = HudGallery.Draw(folder, new GameOptions(), banner: false).ToList();

        // The order matters: both lists are compared as sequences, and index 1, "Ready", is the
        // picture decoded below.
        string[] states = ["Preview", "Ready", "LauncherDialog", "ColorBombDialog", "LockedButton", "BlockedButton", "Pause", "ExtraBalls", "Playing", "Rescue"];
        Assert.Equal(states.Select(s => GalleryVerb.FileFor(folder, $"{HudGallery.Folder}/Banner/{s}")), withBanner);
        Assert.Equal(states.Select(s => GalleryVerb.FileFor(folder, $"{HudGallery.Folder}/NoBanner/{s}")), without);

        // The banner's strip pushes the score bar down: the top of the two pictures differs.
        using var banner = SKBitmap.Decode(withBanner[1]);
        using var plain = SKBitmap.Decode(without[1]);
        Assert.Equal((540, 960), (banner.Width, banner.Height));
        // The size check comes first, so this point, halfway across the 540 pixels, is known to
        // lie inside the banner picture.
        Assert.NotEqual(banner.GetPixel(270, 88), plain.GetPixel(270, 88));
    }
}
