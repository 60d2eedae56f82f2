/*
 * Checks colouring content from two sides. Two tests read the built content folder beside the test
 * assembly through a ProgressionHarness and compare its missions, bonuses and pictures with fixed
 * numbers. The others write small source folders, run ContentCommand on them and examine its exit
 * code, its output files or its error text. xUnit creates the class anew for each test case, so
 * the harness over the built content is opened and disposed around the source tests too.
 */
using Pellix.Coloring.Data;
using Pellix.Platform.Content;
using Pellix.Tests.Platform;
using Pellix.Tests.Progression;
using Pellix.Tools.Content;

namespace Pellix.Tests.Coloring;

/// <summary>The content the game ships beside its levels, as the content build wrote it next to the tests.</summary>
public sealed class ShippedContentTests : IDisposable
{
    private static readonly string Built = Path.Combine(AppContext.BaseDirectory, "content");
    /// <summary>
    /// Reads the tree text during construction, so the content build must have run before any test
    /// here can start.
    /// </summary>
    private readonly ProgressionHarness _world = new(File.ReadAllText(Path.Combine(Built, ContentTrees.FileName)), Built);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheTreeCarriesMissionsABonusAndADailySet()
    {
        Assert.Equal(Enumerable.Range(1, 30), _world.Run(_world.Remote.GetDailyMissions(1)).Select(m => m.DayNumber));
        Assert.Equal([4, 11], _world.Run(_world.Remote.GetLevelsBonuses(1, 12)).Select(b => b.LevelNumber));
        // The sets come back as one flat array of bonuses, so the length is 28 and not the number
        // of sets.
        Assert.Equal(4 * 7, _world.Run(_world.Remote.GetDailyBonusesSets()).Length);
        Assert.Equal(1, _world.Run(_world.Remote.GetProgressMissions()).Min(m => m.Start));
    }

    [Fact]
    public void EveryShippedPictureIsPaintedPieceByPieceByTwentyFiveLevelsInARow()
    {
        // Sorted by level because Chunk below cuts by position: levels 1 to 25 form the first
        // group, 26 to 50 the second, and 200 levels give 8 groups.
        var connections = _world.Run(_world.Remote.GetLevelColoringConnections()).OrderBy(c => c.LevelNumber).ToList();
        Assert.Equal(Enumerable.Range(1, 200), connections.Select(c => c.LevelNumber));
        var pictures = connections.Chunk(25).ToList();
        // Eight different names among the groups' first levels, together with a single name inside
        // each group, mean that no picture returns in a later group.
        Assert.Equal(8, pictures.Select(chunk => chunk[0].ColoringName).Distinct().Count());
        foreach (var chunk in pictures)
        {
            var picture = Assert.Single(chunk.Select(c => c.ColoringName).Distinct())!;
            var shipped = _world.Run(_world.Database.GetColoringImage(picture))!;
            // A null number marks a piece that a level paints; any number, even 0, marks one that
            // opens by the count of completed pieces.
            var painted = shipped.Pieces!.Where(p => p.OpenAfterCompletedPiecesNumber is null).ToList();
            // Both sides are sorted and keep their duplicates, so the 25 levels and the painted
            // pieces have to match one to one.
            Assert.Equal(chunk.Select(c => c.ColoringPieceName).Order(), painted.Select(p => p.Name).Order());
            Assert.All(painted, piece => Assert.Single(piece.BasicColors!));
            Assert.All(shipped.Pieces!, piece => Assert.True(File.Exists(Path.Combine(Built, ColoringSprites.PathOf(picture, piece.Name!)!)), piece.Name));
        }
    }

    [Fact]
    public void APictureSourceBecomesPiecesInItsOwnBoxesWhiteArtAndAFallbackExport()
    {
        using var source = new TempFolder();
        using var output = new TempFolder();
        Directory.CreateDirectory(source.File("pictures"));
        File.WriteAllText(source.File("pictures/Kite.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100">
              <path id="left" fill="#123456" d="M10 20 L60 20 L60 90 Z"/>
              <path id="lines" data-open-after="0" fill="none" stroke="#000000" stroke-width="4" d="M100 10 L150 10"/>
            </svg>
            """);

        Assert.Equal(0, ContentCommand.Run(source.Path, output.Path, TextWriter.Null, TextWriter.Null));

        // The tree is empty here, so the picture has to come from the files the build wrote to the
        // output folder.
        using var world = new ProgressionHarness("{}", output.Path);
        var picture = world.Run(world.Database.GetColoringImage("Kite"))!;
        Assert.Equal((200f, 100f), (picture.Width, picture.Height));
        var (left, lines) = (picture.Pieces![0], picture.Pieces[1]);
        // The box spans the path's extreme points: x from 10 to 60 gives width 50, y from 20 to 90
        // gives height 70. Without data-open-after the number stays null.
        Assert.Equal(("left", 10f, 20f, 50f, 70f, null), (left.Name, left.X, left.Y, left.Width, left.Height, left.OpenAfterCompletedPiecesNumber));
        Assert.Equal(["#123456FF"], left.BasicColors!);
        // A stroke widens the box by half its width on every side: with width 4, the line from
        // 100,10 to 150,10 starts at 98,8 and measures 54 by 4.
        Assert.Equal((98f, 8f, 54f, 4f, 0), (lines.X, lines.Y, lines.Width, lines.Height, lines.OpenAfterCompletedPiecesNumber!.Value));
        Assert.Null(lines.BasicColors);
        var sprite = File.ReadAllText(Path.Combine(output.Path, ColoringSprites.PathOf("Kite", "left")!));
        // The sprite keeps the picture's coordinates and is cropped by its viewBox; its fill
        // becomes white, while the colour itself is kept in BasicColors.
        Assert.Contains("viewBox=\"10 20 50 70\"", sprite, StringComparison.Ordinal);
        Assert.Contains("fill=\"#FFFFFF\"", sprite, StringComparison.Ordinal);
        var export = ColoringExport.Parse("Kite", File.ReadAllText(Path.Combine(output.Path, ColoringTexts.Folder + "Kite" + ColoringTexts.Extension)))!;
        Assert.Equal(["left", "lines"], export.Pieces!.Select(p => p.Name));
        Assert.Equal(left.BasicColors, export.Pieces![0].BasicColors);
    }

    /// <summary>
    /// Each row is the lone file of a source folder, with a fragment of the message it must cause.
    /// The build has to return 1 and name the file, not throw.
    /// </summary>
    [Theory]
    [InlineData("tree/bonuses.json", "{}", "there is no content node bonuses")]
    [InlineData("tree/dailyMissions.json", "{\"d1\":{\"dayNumber\":\"one\"}}", "the record d1 does not read")]
    [InlineData("pictures/Empty.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"/>", "the picture has no pieces")]
    [InlineData("pictures/NoBox.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"><path id=\"1\" d=\"M0 0 L1 1 L0 1 Z\"/></svg>", "viewBox")]
    [InlineData("pictures/Odd.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 9 9\">\n<path id=\"1\" fill=\"red\" d=\"M0 0 L1 1 L0 1 Z\"/></svg>", "the piece 1 has the fill red")]
    [InlineData("pictures/Twice.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 9 9\"><path id=\"a\" d=\"M0 0 L1 1 L0 1 Z\"/><path id=\"a\" d=\"M0 0 L1 1 L0 1 Z\"/></svg>", "two pieces are named a")]
    public void AMistakeInASourceStopsTheBuildAtItsFile(string file, string text, string reason)
    {
        using var source = new TempFolder();
        using var output = new TempFolder();
        Directory.CreateDirectory(Path.GetDirectoryName(source.File(file))!);
        File.WriteAllText(source.File(file), text);
        var errors = new StringWriter();

        Assert.Equal(1, ContentCommand.Run(source.Path, output.Path, TextWriter.Null, errors));

        Assert.Contains(Path.Combine(source.Path, file), errors.ToString(), StringComparison.Ordinal);
        Assert.Contains(reason, errors.ToString(), StringComparison.Ordinal);
    }
}
