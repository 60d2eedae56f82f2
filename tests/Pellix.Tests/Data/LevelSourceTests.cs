/*
 * Checks the parser that turns the text form of a level into a hosted level, and the errors it
 * raises. Tests put a grid and a legend after a common header, and Parse hands the text over under
 * a fixed file name. A mistake surfaces as a ContentError that carries this name, the line and the
 * reason.
 */
using Pellix.Tools.Content;

namespace Pellix.Tests.Data;

public sealed class LevelSourceTests
{
    private const string Header = """
        number: 1
        uuid: u-1
        size: 3 4
        balls: 2
        stars: 10 20 30
        colors: Red Blue

        """;

    [Fact]
    public void GridRowsBecomeCellCentresCountedFromTheBottom()
    {
        var level = Parse(Header + """
            grid:
            r . B
            . . .
            . L .
            . . .
            legend:
            r = box 3 Red round
            B = bomb 4 damage 10 distance 1.5
            L = laser 50 Blue dir 0 180 damage 2 distance 4
            """).Level;

        Assert.Equal((3f, 4f), (level.width, level.height));
        var box = Assert.Single(level.blocks!.OfType<Pellix.Firebase.Block>(), b => b.blockType == 1);
        // The top row of a level 4 high has its centres at 3.5, and the first column at 0.5. The
        // laser, in the second column of the third row, lands on (1.5, 1.5).
        Assert.Equal((0.5f, 3.5f, 3, 7, "Red"), (box.x, box.y, box.lifepoints, box.boxType, box.color));
        var bomb = Assert.Single(level.blocks!.OfType<Pellix.Firebase.Block>(), b => b.blockType == 4);
        Assert.Equal((2.5f, 3.5f, 10, 1.5f), (bomb.x, bomb.y, bomb.damage, bomb.distance));
        var laser = Assert.Single(level.blocks!.OfType<Pellix.Firebase.Block>(), b => b.blockType == 6);
        Assert.Equal((1.5f, 1.5f, 2, 4f), (laser.x, laser.y, laser.damage, laser.distance));
        Assert.Equal([0f, 180f], laser.directions!);
    }

    /// <summary>
    /// A colour that does not exist is reported at its legend entry, but a real colour that the
    /// level does not list is reported at the grid row that uses it.
    /// </summary>
    [Theory]
    [InlineData("grid:\nr r\n. . .\n. . .\n. . .\nlegend:\nr = box 1 Red", 8, "this row has 2 cells but the level is 3 wide")]
    [InlineData("grid:\nr x .\n. . .\n. . .\n. . .\nlegend:\nr = box 1 Red", 8, "'x' is not in the legend")]
    [InlineData("grid:\nr . .\n. . .\n. . .\n. . .\nlegend:\nr = box 1 Mauve", 13, "unknown colour \"Mauve\"")]
    [InlineData("grid:\nr . .\n. . .\n. . .\n. . .\nlegend:\nr = box 1 Green", 8, "'r' is Green, which is not one of the level's colours")]
    [InlineData("grid:\nr . .\n. . .\n. . .\n. . .\nlegend:\nr = bomb 1 distance 2\ns = box 1 Red", 13, "this kind needs \"damage N\"")]
    [InlineData("grid:\nB . .\n. . .\n. . .\n. . .\nlegend:\nB = bomb 1 damage 2 distance 1", 8, "the grid holds no box")]
    [InlineData("speed: 3\ngrid:\n", 7, "unknown setting \"speed\"")]
    public void MistakesNameTheirLineAndReason(string body, int line, string reason)
    {
        var error = Assert.Throws<ContentError>(() => Parse(Header + body));

        Assert.Equal(("levels/test.level", line), (error.File, error.Line));
        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingSettingIsReported()
    {
        var error = Assert.Throws<ContentError>(() => Parse("number: 1\ngrid:\n"));

        Assert.Contains("\"uuid\" is missing", error.Reason, StringComparison.Ordinal);
    }

    /// <summary>
    /// Carriage returns are removed so that the raw strings parse alike whichever line endings the
    /// source was saved with.
    /// </summary>
    private static LevelSource Parse(string text) => LevelSourceParser.Parse("levels/test.level", text.Replace("\r", string.Empty, StringComparison.Ordinal));
}
