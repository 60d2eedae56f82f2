/*
 * Runs the colouring gallery on a data folder of its own and checks the pictures it writes. The
 * expected names are compared in order, so a state added to, dropped from or moved in the walk has
 * to be changed here too.
 */
using Pellix.Tools.Gallery;
using Pellix.Tools.Headless;
using SkiaSharp;

namespace Pellix.Tests.Tools;

[Collection(nameof(SerialGames))]
public sealed class ColoringGalleryTests
{
    [Fact]
    public void TheColouringWalkDrawsEachStateOfThePictureAndThePage()
    {
        using var play = new PlayFixture();

        var files = ColoringGallery.Draw(play.PathOf("gallery"), new GameOptions(play.PathOf("data")));

        Assert.Equal(
            ["Painting", "Painted", "ShareSheet", "ShareReward", "ShareCooldown", "Finished", "FinishedSharePopUp", "MainMenuPictures", "NewColorEnd"],
            files.Select(Path.GetFileNameWithoutExtension));
        foreach (var file in files)
        {
            using var image = SKBitmap.Decode(file);
            Assert.Equal((540, 960), (image.Width, image.Height));
        }
    }
}
