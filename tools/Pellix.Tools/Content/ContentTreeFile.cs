using System.Globalization;
using System.Text.Json.Nodes;
using Pellix.Data.Json;
using Pellix.Platform.Storage;

namespace Pellix.Tools.Content;

/// <summary>
/// Writes the content tree the game reads its content from: every level under "levels" by uuid, its
/// version under "levelsVersions" by number, and the other content nodes from their sources, empty without one.
/// </summary>
internal static class ContentTreeFile
{
    public static JsonObject Build(IReadOnlyList<LevelSource> levels, IReadOnlyDictionary<string, JsonObject>? nodes = null)
    {
        var levelNodes = new JsonObject();
        var versions = new JsonObject();
        foreach (var source in levels)
        {
            levelNodes[source.Level.uuid!] = JsonNode.Parse(GeneralJson.Write(source.Level));
            versions[source.Level.number.ToString(CultureInfo.InvariantCulture)] = source.Version;
        }

        var tree = new JsonObject { ["levels"] = levelNodes, ["levelsVersions"] = versions };
        foreach (var node in TreeNodeSources.Names)
        {
            tree[node] = nodes?.GetValueOrDefault(node)?.DeepClone() ?? new JsonObject();
        }

        return tree;
    }

    public static void Write(string path, IReadOnlyList<LevelSource> levels, IReadOnlyDictionary<string, JsonObject>? nodes = null) =>
        AtomicFile.WriteAllText(path, Build(levels, nodes).ToJsonString());
}
