using Pellix.App;
using Pellix.Tools.Gallery;
using Pellix.Tools.Headless;
using SkiaSharp;

namespace Pellix.Tests.Tools;

public sealed class GalleryTests
{
    [Fact]
    public void DrawsEveryRegisteredSceneAndTemplateToItsOwnPicture()
    {
        using var play = new PlayFixture();
        var folder = play.PathOf("gallery");
        var errors = new StringWriter();

        var exit = GalleryVerb.Run(folder, new GameOptions(play.PathOf("data")), TextWriter.Null, errors, TestGame.Configure);

        Assert.True(exit == 0, errors.ToString());
        foreach (var name in new[] { GameEntry.FirstScene, TestGame.SceneName, TestGame.CardTemplate })
        {
            using var image = SKBitmap.Decode(GalleryVerb.FileFor(folder, name));
            Assert.Equal((540, 960), (image.Width, image.Height));
        }

        // The card is a green button in the middle, drawn on its own canvas at canvas scale.
        using var card = SKBitmap.Decode(GalleryVerb.FileFor(folder, TestGame.CardTemplate));
        Assert.Equal(new SKColor(0x0A, 0xCF, 0x83), card.GetPixel(270, 480));
        Assert.NotEqual(new SKColor(0x0A, 0xCF, 0x83), card.GetPixel(270, 600));
    }

    [Theory]
    [InlineData("Ui/KitSheet", "Ui/KitSheet.png")]
    [InlineData("../../escape", "escape.png")]
    [InlineData("Menus//Home", "Menus/Home.png")]
    public void NamesPicturesByPathInsideTheGalleryFolder(string name, string expected) =>
        Assert.Equal(Path.Combine(Path.GetFullPath("/tmp/g"), expected), GalleryVerb.FileFor("/tmp/g", name));
}
