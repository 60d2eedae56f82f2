using System.Text.Json.Nodes;
using Pellix.Core;

namespace Pellix.Tools.Content;

/// <summary>
/// The tie between levels and colouring pieces: every connection must name a level that exists and a piece
/// that its picture has. The rules of how pictures share out their pieces over the levels join here.
/// </summary>
internal static class LevelPieces
{
    public const string ConnectionsNode = "levelsColoringConnectionsV2";
    private const string ConnectionsFile = TreeNodeSources.Folder + "/" + ConnectionsNode + ".json";

    public static void Check(IReadOnlyList<LevelSource> levels, IReadOnlyDictionary<string, JsonObject> nodes, IReadOnlyList<ColoringImage> pictures)
    {
        if (!nodes.TryGetValue(ConnectionsNode, out var connections))
        {
            return;
        }

        var numbers = levels.Select(l => l.Level.number).ToHashSet();
        var pieces = pictures.ToDictionary(p => p.Name ?? string.Empty, p => (p.Pieces ?? []).Select(piece => piece.Name).ToHashSet(StringComparer.Ordinal), StringComparer.Ordinal);
        foreach (var (key, record) in connections)
        {
            var level = record?["levelNumber"]?.GetValue<int>() ?? 0;
            var picture = record?["coloringName"]?.GetValue<string>() ?? string.Empty;
            var piece = record?["coloringPieceName"]?.GetValue<string>() ?? string.Empty;
            if (!numbers.Contains(level))
            {
                throw new ContentError(ConnectionsFile, 1, $"the connection {key} names level {level}, which does not exist");
            }

            if (!pieces.TryGetValue(picture, out var names) || !names.Contains(piece))
            {
                throw new ContentError(ConnectionsFile, 1, $"the connection {key} names the piece {piece} of {picture}, which is missing");
            }
        }
    }
}
