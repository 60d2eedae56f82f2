/*
 * Checks the pictures drawn of the game's scenes, templates and levels, and the file names they
 * get. Pictures are decoded again and judged by size and by single pixels rather than against
 * stored images. The scene gallery starts the game with the test game's scenes and templates
 * added, while the level sheets are drawn from shipped level records alone.
 */
using Pellix.App;
using Pellix.Core;
using Pellix.Tests.Platform;
using Pellix.Tools.Autoplay;
using Pellix.Tools.Gallery;
using Pellix.Tools.Headless;
using SkiaSharp;

namespace Pellix.Tests.Tools;

[Collection(nameof(SerialGames))]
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
        // The picture's centre is (270, 480), where the card's anchor of (0.5, 0.5) puts it. The
        // second point lies 120 pixels lower, outside the button, and shows that the green does
        // not fill the picture.
        Assert.Equal(new SKColor(0x0A, 0xCF, 0x83), card.GetPixel(270, 480));
        Assert.NotEqual(new SKColor(0x0A, 0xCF, 0x83), card.GetPixel(270, 600));
    }

    [Fact]
    public void TheLevelSheetsHoldFortyLevelsAPageInOrderEachInItsOwnCell()
    {
        using var folder = new TempFolder();
        using var typeface = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "OpenSans-Bold.ttf"));
        // 41 levels are one more than a page holds, which forces a second sheet with a single
        // level.
        var levels = ShippedLevels.Read(ShippedLevels.DefaultTree, 1, 41);

        var files = LevelSheet.Draw(levels, folder.Path, typeface);

        Assert.Equal(["Levels-001-040.png", "Levels-041-041.png"], files.Select(Path.GetFileName));
        using var full = SKBitmap.Decode(files[0]);
        using var last = SKBitmap.Decode(files[1]);
        Assert.Equal((1600, 1600), (full.Width, full.Height));
        // A sheet is only as tall as its rows: one level takes one row, at full width.
        Assert.Equal((1600, LevelSheet.CellHeight), (last.Width, last.Height));
        Assert.True(CellHolds(full, 0, FirstBoxColor(levels[0])), "level 1 is drawn in the first cell");
        Assert.True(CellHolds(full, 39, FirstBoxColor(levels[39])), "level 40 is drawn in the last cell");
        Assert.True(CellHolds(last, 0, FirstBoxColor(levels[40])), "level 41 starts the next sheet");
        // Looks for level 41's colour in the neighbouring cell, so a drawing that spilled over or
        // was repeated would be caught.
        Assert.False(CellHolds(last, 1, FirstBoxColor(levels[40])), "the cells after the last level stay empty");
    }

    /// <summary>
    /// Throws if the level has no box, so the levels picked above must each have one.
    /// </summary>
    private static SKColor FirstBoxColor(Level level) => level.Blocks!.OfType<Box>().First().Color.ToSkia();

    /// <summary>
    /// Cells are counted from 0, left to right and then down: the remainder by the column count
    /// gives the column, the quotient the row. One pixel of exactly the given colour is enough, so
    /// blended edges do no harm.
    /// </summary>
    private static bool CellHolds(SKBitmap sheet, int cell, SKColor color)
    {
        var (left, top) = (cell % LevelSheet.Columns * LevelSheet.CellWidth, cell / LevelSheet.Columns * LevelSheet.CellHeight);
        for (var y = top; y < top + LevelSheet.CellHeight; y++)
        {
            for (var x = left; x < left + LevelSheet.CellWidth; x++)
            {
                if (sheet.GetPixel(x, y) == color)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Slashes in a name become subfolders, while empty and parent segments are dropped:
    /// "../../escape" lands in the gallery folder as "escape.png".
    /// </summary>
    [Theory]
    [InlineData("Ui/KitSheet", "Ui/KitSheet.png")]
    [InlineData("../../escape", "escape.png")]
    [InlineData("Menus//Home", "Menus/Home.png")]
    public void NamesPicturesByPathInsideTheGalleryFolder(string name, string expected) =>
        Assert.Equal(Path.Combine(Path.GetFullPath("/tmp/g"), expected), GalleryVerb.FileFor("/tmp/g", name));
}
