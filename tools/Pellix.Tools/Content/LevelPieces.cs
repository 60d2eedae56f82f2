/*
 * Checks the connections between levels and picture pieces, and throws a ContentError at the first
 * broken tie. Check turns the node's records into Connection values and runs three passes over
 * them: names exist, each level has one connection, each piece has one level and one colour. The
 * passes build on each other, so the later ones can take it that connections point at real levels
 * and pieces.
 */
using System.Text.Json.Nodes;
using Pellix.Core;

namespace Pellix.Tools.Content;

/// <summary>
/// The tie between levels and colouring pieces: every level paints exactly one piece, and every piece a level
/// can earn has exactly one level and one basic colour. Pieces held back by a count (line art) earn nothing.
/// </summary>
internal static class LevelPieces
{
    public const string ConnectionsNode = "levelsColoringConnectionsV2";
    private const string ConnectionsFile = TreeNodeSources.Folder + "/" + ConnectionsNode + ".json";

    private sealed record Connection(string Key, int Level, string Picture, string Piece);

    public static void Check(IReadOnlyList<LevelSource> levels, IReadOnlyDictionary<string, JsonObject> nodes, IReadOnlyList<ColoringImage> pictures)
    {
        // Content without this node is accepted, even when it has levels and pictures.
        if (!nodes.TryGetValue(ConnectionsNode, out var node))
        {
            return;
        }

        var connections = node.Select(pair => Read(pair.Key, pair.Value)).ToList();
        CheckEachNamesWhatExists(connections, levels, pictures);
        CheckEachLevelPaintsOnePiece(connections, levels);
        CheckEachPieceHasOneLevelAndOneColour(connections, pictures);
    }

    /// <summary>
    /// An absent field becomes level 0 or an empty name, so the record goes on to the checks and is
    /// reported there with its key. A value of the wrong type still throws from GetValue.
    /// </summary>
    private static Connection Read(string key, JsonNode? record) => new(
        key,
        record?["levelNumber"]?.GetValue<int>() ?? 0,
        record?["coloringName"]?.GetValue<string>() ?? string.Empty,
        record?["coloringPieceName"]?.GetValue<string>() ?? string.Empty);

    private static void CheckEachNamesWhatExists(List<Connection> connections, IReadOnlyList<LevelSource> levels, IReadOnlyList<ColoringImage> pictures)
    {
        var numbers = levels.Select(l => l.Level.number).ToHashSet();
        // Piece names are grouped under their picture, so a piece name is looked up only within
        // the picture the connection names. ToDictionary throws if two pictures share a name.
        var pieces = pictures.ToDictionary(p => p.Name ?? string.Empty, p => (p.Pieces ?? []).Select(piece => piece.Name).ToHashSet(StringComparer.Ordinal), StringComparer.Ordinal);
        foreach (var connection in connections)
        {
            if (!numbers.Contains(connection.Level))
            {
                Fail($"the connection {connection.Key} names level {connection.Level}, which does not exist");
            }

            if (!pieces.TryGetValue(connection.Picture, out var names) || !names.Contains(connection.Piece))
            {
                Fail($"the connection {connection.Key} names the piece {connection.Piece} of {connection.Picture}, which is missing");
            }
        }
    }

    private static void CheckEachLevelPaintsOnePiece(List<Connection> connections, IReadOnlyList<LevelSource> levels)
    {
        // A lookup returns an empty sequence for a key it lacks, which is how a level without a
        // connection reaches the empty case below.
        var byLevel = connections.ToLookup(c => c.Level);
        // Ascending order makes the lowest broken level the one reported.
        foreach (var number in levels.Select(l => l.Level.number).Order())
        {
            switch (byLevel[number].ToList())
            {
                case []:
                    Fail($"level {number} paints no piece");
                    break;
                // This matches two or more connections. A list of exactly one matches neither
                // case, which is the passing result.
                case [_, var second, ..]:
                    Fail($"level {number} paints more than one piece: the connection {second.Key} is a second");
                    break;
            }
        }
    }

    private static void CheckEachPieceHasOneLevelAndOneColour(List<Connection> connections, IReadOnlyList<ColoringImage> pictures)
    {
        // The key holds both names, so pieces called "leaf" in two pictures are counted apart.
        var byPiece = connections.ToLookup(c => (c.Picture, c.Piece));
        foreach (var picture in pictures)
        {
            // Held back pieces first: a level tied to line art is the likelier mistake than the piece it left bare.
            foreach (var piece in (picture.Pieces ?? []).OrderBy(p => p.OpenAfterCompletedPiecesNumber is null))
            {
                var levels = byPiece[(picture.Name ?? string.Empty, piece.Name ?? string.Empty)].Select(c => c.Level).ToList();
                if (piece.OpenAfterCompletedPiecesNumber is not null)
                {
                    if (levels.Count > 0)
                    {
                        Fail($"the piece {piece.Name} of {picture.Name} is held back until pieces are painted, so no level can paint it");
                    }

                    // A held back piece skips the tests below, so it may have no level and no
                    // basic colour.
                    continue;
                }

                // The level pass has already refused two connections on one level, so several
                // entries here are different levels, such as "levels 3, 7".
                if (levels.Count != 1)
                {
                    Fail($"the piece {piece.Name} of {picture.Name} is painted by {Count(levels)}: it needs exactly one");
                }

                // The pattern also refuses a null array, so a piece without a fill that is not
                // held back fails here.
                if (piece.BasicColors is not { Length: 1 })
                {
                    Fail($"the piece {piece.Name} of {picture.Name} needs exactly one basic colour, its fill");
                }
            }
        }
    }

    private static string Count(List<int> levels) => levels.Count == 0 ? "no level" : $"levels {string.Join(", ", levels)}";

    private static void Fail(string reason) => throw new ContentError(ConnectionsFile, 1, reason);
}
