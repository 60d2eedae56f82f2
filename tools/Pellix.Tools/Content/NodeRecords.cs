using System.Text.Json.Nodes;
using Pellix.Data.Json;

namespace Pellix.Tools.Content;

/// <summary>The records of one content node, read as their kind, each with its key and the place it came from.</summary>
internal static class NodeRecords
{
    public static string FileOf(string node) => TreeNodeSources.Folder + "/" + node + ".json";

    public static IReadOnlyList<(string Key, T Record)> Read<T>(IReadOnlyDictionary<string, JsonObject> nodes, string node) =>
        nodes.TryGetValue(node, out var value)
            ? [.. value.Select(pair => (pair.Key, JsonHelper.FromJson<T>(pair.Value!.ToJsonString())))]
            : [];

    public static IReadOnlyList<(string Key, T[] Records)> ReadArrays<T>(IReadOnlyDictionary<string, JsonObject> nodes, string node) =>
        nodes.TryGetValue(node, out var value)
            ? [.. value.Select(pair => (pair.Key, JsonHelper.FromJsonArray<T>(pair.Value!.ToJsonString())))]
            : [];

    /// <summary>The error for a broken record: its node's file and the line its key stands on.</summary>
    public static ContentError Error(string contentFolder, string node, string key, string reason) =>
        new(FileOf(node), LineOf(Path.Combine(contentFolder, FileOf(node)), key), $"{key}: {reason}");

    private static int LineOf(string path, string key)
    {
        if (!File.Exists(path))
        {
            return 1;
        }

        var quoted = "\"" + key + "\"";
        var lines = File.ReadAllLines(path);
        var index = Array.FindIndex(lines, line => line.TrimStart().StartsWith(quoted, StringComparison.Ordinal));
        return index < 0 ? 1 : index + 1;
    }
}
