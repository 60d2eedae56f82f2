/*
 * Checks the rules that level sources and the shipped content must meet. The level tests start
 * from one good text, change a single thing, and expect the parser or the rules to raise a
 * ContentError with a matching reason. The content tests run the whole command, on the
 * repository's folder or on a damaged temporary copy, and read its exit code and error text.
 */
using Pellix.Tests.Platform;
using Pellix.Tools.Content;

namespace Pellix.Tests.Tools;

public sealed class ContentCheckTests
{
    /// <summary>
    /// Meets each rule, so a case that edits it fails for its own edit alone. The last grid row is
    /// the bottom one and cells are named by their centres: L, third in the upper row, is at (2.5,
    /// 1.5).
    /// </summary>
    private const string Level = """
        number: 1
        uuid: u-1
        size: 3 10
        balls: 2
        stars: 10 20 30
        piggy: 5
        skip: 20
        sniper: 30
        pellix animation: yes
        colors: Red Blue
        action: 0 LinearThrower uses 100
        action: 2 ColorBomb uses 1 blink 3 color Red price 20 diamonds
        grid:
        r B L
        . . .
        legend:
        r = box 3 Red shield 2 lowered
        B = bomb 1 damage 2 distance 1
        L = laser 4 Blue dir 180 damage 1 distance 3
        """;

    [Fact]
    public void AGoodLevelPassesAndKeepsItsShieldAndHint()
    {
        var source = Parse(Level);

        ShippedLevelRules.Check(source);
        var box = Assert.Single(source.Level.blocks!, b => b!.blockType == 1)!;
        // Both values come from "shield 2 lowered": a period of 2, and a box that does not start
        // deactivated.
        Assert.Equal((2, false), (box.deactivationPeriod, box.isDeactivated));
        // The 3 is the "blink 3" of the ColorBomb line, the only action that gives a blink.
        Assert.Equal(3, source.Level.actions!.Single(a => a!.type == 12)!.initialBlinkAnimationDuration);
    }

    /// <summary>
    /// Each case swaps one piece of the good text and names part of the expected reason. For
    /// example, the laser at "dir 180" hits the box on its left within distance 3, while "dir 90"
    /// points it away from that row. Cases that drop a whole line include its line break in the
    /// search text.
    /// </summary>
    [Theory]
    [InlineData("uuid: u-1", "uuid: 1", "belongs to the built-in level")]
    [InlineData("size: 3 10", "size: 3 9", "at least 10")]
    [InlineData("r = box 3 Red", "r = box inf Red", "a box is indestructible")]
    [InlineData("L = laser 4", "L = laser inf", "the laser at (2.5, 1.5) is indestructible")]
    [InlineData("action: 0 LinearThrower uses 100", "action: 0 LinearThrower uses 10", "LinearThrower uses 100")]
    [InlineData("action: 2 ColorBomb", "action: 5 ColorBomb", "buttons 1 to 4, not 5")]
    [InlineData("action: 0 LinearThrower uses 100", "action: 0 LinearThrower uses 100\naction: 1 ShowerThrower uses 1", "button 0, not 1")]
    [InlineData("color Red price", "color Green price", "no box can take it")]
    [InlineData("distance 1\n", "distance 1\nX = bomb 1 damage 2 distance 0.4\n", "the bomb at (2.5, 0.5) reaches no box")]
    [InlineData("dir 180 damage 1", "dir 90 damage 1", "the laser at (2.5, 1.5) reaches no box")]
    [InlineData("piggy: 5", "piggy: 0", "piggy bank")]
    [InlineData("sniper: 30\n", "", "\"sniper\" must be given")]
    [InlineData("pellix animation: yes\n", "", "pellix animation")]
    public void EachRuleStopsTheLevelThatBreaksIt(string from, string to, string reason)
    {
        var text = Level.Replace(from, to, StringComparison.Ordinal);
        // The bomb case adds X to the legend only, so X must also be put in the grid, at the
        // bottom right cell (2.5, 0.5).
        if (reason.StartsWith("the bomb", StringComparison.Ordinal))
        {
            text = text.Replace(". . .", ". . X", StringComparison.Ordinal);
        }

        var error = Assert.Throws<ContentError>(() => ShippedLevelRules.Check(Parse(text)));

        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void TwoLevelsWithTheSameLayoutAreRefused()
    {
        var first = Parse(Level);
        // Only the box's count and colour change, from 3 Red to 9 Blue, so the layout still
        // matches. The error must name the later of the two files.
        var copy = Parse(Level.Replace("r = box 3 Red", "r = box 9 Blue", StringComparison.Ordinal)) with { File = "levels/copy.level" };

        var error = Assert.Throws<ContentError>(() => LevelShapes.CheckAllDiffer([first, copy]));

        Assert.Equal("levels/copy.level", error.File);
    }

    /// <summary>
    /// With no search text the file is deleted; otherwise the text is replaced inside it. The
    /// quotes in the search text keep a key from matching inside a longer one.
    /// </summary>
    [Theory]
    [InlineData("strings/Strings.json", "\"Action.ColorBomb\"", "\"Action.Renamed\"", "the string Action.ColorBomb")]
    [InlineData("art/game/laser.svg", null, null, "the sprite art/game/laser.svg")]
    [InlineData("sounds/Bomb.json", null, null, "the sound Bomb")]
    [InlineData("tree/levelsColoringConnectionsV2.json", "\"coloringPieceName\": \"1\"", "\"coloringPieceName\": \"no-such-piece\"", "the piece no-such-piece")]
    [InlineData("strings/Strings.json", "\"Currency.Coin\"", "\"Currency.Renamed\"", "the string Currency.Coin that names the reward")]
    [InlineData("art/game/snowflake.svg", null, null, "the sprite art/game/snowflake.svg")]
    [InlineData("sounds/Earthquake.json", null, null, "the sound Earthquake")]
    [InlineData("pictures/Castle.svg", null, null, "of Castle, which is missing")]
    public void TheShippedContentFailsWhenSomethingALevelUsesIsMissing(string file, string? from, string? to, string reason)
    {
        using var content = CopyOfShippedContent();
        using var output = new TempFolder();
        var path = content.File(file);
        if (from is null)
        {
            File.Delete(path);
        }
        else
        {
            File.WriteAllText(path, File.ReadAllText(path).Replace(from, to, StringComparison.Ordinal));
        }

        var errors = new StringWriter();

        // If a search text no longer occurs in the file, the copy stays intact, the command passes
        // and this line fails.
        Assert.Equal(1, ContentCommand.Run(content.Path, output.Path, TextWriter.Null, errors));
        Assert.Contains(reason, errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheShippedContentPasses()
    {
        using var output = new TempFolder();
        var errors = new StringWriter();

        Assert.True(ContentCommand.Run(RepositoryContent(), output.Path, TextWriter.Null, errors) == 0, errors.ToString());
    }

    private static LevelSource Parse(string text) => LevelSourceParser.Parse("levels/test.level", text.Replace("\r", string.Empty, StringComparison.Ordinal));

    private static TempFolder CopyOfShippedContent()
    {
        var copy = new TempFolder();
        var source = RepositoryContent();
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            // Keeps the subfolders of the source. File.Copy does not create folders, so each
            // target folder is made first.
            var target = copy.File(Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return copy;
    }

    private static string RepositoryContent()
    {
        // Climbs from the test's output folder to the one holding the solution file; above the
        // root, Parent is null and the loop ends.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pellix.slnx")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("the repository's content folder");
    }
}
