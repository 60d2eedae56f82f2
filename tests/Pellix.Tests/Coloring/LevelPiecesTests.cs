/*
 * Checks that LevelPieces.Check accepts a set of levels, ties and pictures only when each level
 * paints one piece and each ordinary piece is painted by one level. Levels and Connections build
 * the input from short notations, and Picture is the drawing most cases run against. A broken rule
 * has to raise a ContentError whose reason names the level or piece at fault.
 */
using System.Text.Json.Nodes;
using Pellix.Core;
using Pellix.Tools.Content;
using Level = Pellix.Firebase.Level;

namespace Pellix.Tests.Coloring;

/// <summary>The rule tying levels to pieces: one piece a level, one level and one colour a piece, line art left out.</summary>
public sealed class LevelPiecesTests
{
    /// <summary>
    /// Pieces a and b each need a level. Setting OpenAfterCompletedPiecesNumber, even to 0, marks
    /// "lines" as held back, so it needs none and may not have one.
    /// </summary>
    private static readonly ColoringImage Picture = new()
    {
        Name = "Kite",
        Pieces =
        [
            new ColoringPiece { Name = "a", BasicColors = ["#112233FF"] },
            new ColoringPiece { Name = "b", BasicColors = ["#445566FF"] },
            new ColoringPiece { Name = "lines", OpenAfterCompletedPiecesNumber = 0 },
        ],
    };

    [Fact]
    public void OneLevelForEachPiecePasses() => LevelPieces.Check(Levels(2), Connections((1, "a"), (2, "b")), [Picture]);

    /// <summary>
    /// Each row gives the number of levels, the ties as a level digit followed by a piece name, and
    /// a part of the expected reason.
    /// </summary>
    [Theory]
    [InlineData(2, "1a", "level 2 paints no piece")]
    [InlineData(2, "1a 2b 2a", "level 2 paints more than one piece")]
    [InlineData(1, "1a", "the piece b of Kite is painted by no level")]
    [InlineData(3, "1a 2b 3a", "the piece a of Kite is painted by levels 1, 3")]
    [InlineData(2, "1a 2lines", "the piece lines of Kite is held back")]
    [InlineData(2, "1a 2z", "the piece z of Kite, which is missing")]
    [InlineData(2, "1a 9b", "names level 9, which does not exist")]
    public void ABrokenTieNamesWhatIsWrong(int levels, string ties, string reason)
    {
        // Splits "1a 2lines" into (1, "a") and (2, "lines"). Only the first character is the
        // number, so levels above 9 cannot be written this way.
        var pairs = ties.Split(' ').Select(t => (t[0] - '0', t[1..])).ToArray();

        var error = Assert.Throws<ContentError>(() => LevelPieces.Check(Levels(levels), Connections(pairs), [Picture]));

        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void APieceWithTwoBasicColoursIsRefused()
    {
        var twoColours = new ColoringImage { Name = "Kite", Pieces = [new ColoringPiece { Name = "a", BasicColors = ["#112233FF", "#445566FF"] }] };

        var error = Assert.Throws<ContentError>(() => LevelPieces.Check(Levels(1), Connections((1, "a")), [twoColours]));

        Assert.Contains("exactly one basic colour", error.Reason, StringComparison.Ordinal);
    }

    /// <summary>
    /// Numbers the levels from 1 without gaps, so Levels(2) has no level 9 for a tie to name.
    /// </summary>
    private static List<LevelSource> Levels(int count) =>
        [.. Enumerable.Range(1, count).Select(n => new LevelSource($"levels/{n}.level", new Level { number = n }, 1))];

    private static Dictionary<string, JsonObject> Connections(params (int Level, string Piece)[] ties)
    {
        var node = new JsonObject();
        for (var i = 0; i < ties.Length; i++)
        {
            // The key comes from the position, so two ties of the same level or piece both
            // survive.
            node[$"c{i}"] = new JsonObject { ["levelNumber"] = ties[i].Level, ["coloringName"] = "Kite", ["coloringPieceName"] = ties[i].Piece };
        }

        return new Dictionary<string, JsonObject> { [LevelPieces.ConnectionsNode] = node };
    }
}
