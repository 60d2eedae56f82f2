/*
 * Loads the JSON files of the tree folder into a map from node name to JSON object, and stops at
 * the first file or record that does not read. Read takes the node name from the file name, finds
 * its check in Kinds and hands both to ReadNode. The checks only try the conversion and drop its
 * result, so callers receive the raw JSON and convert it themselves.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pellix.Data.Json;
using Hosted = Pellix.Firebase;

namespace Pellix.Tools.Content;

/// <summary>
/// The content nodes beside the levels, one source per node under tree/: NODE.json holds that node's value,
/// its records keyed as in the content database. Each record must read as its kind.
/// </summary>
internal static class TreeNodeSources
{
    public const string Folder = "tree";

    /// <summary>
    /// Keys are file names without the extension, matched by exact case. A dailyBonusesSets record
    /// is an array, the others are single objects.
    /// </summary>
    private static readonly Dictionary<string, Action<JsonNode>> Kinds = new(StringComparer.Ordinal)
    {
        ["dailyBonusesSets"] = record => JsonHelper.FromJsonArray<Hosted.DailyBonus>(record.ToJsonString()),
        ["dailyMissions"] = record => JsonHelper.FromJson<Hosted.DailyMission>(record.ToJsonString()),
        ["levelsColoringConnectionsV2"] = record => JsonHelper.FromJson<Hosted.LevelColoringConnection>(record.ToJsonString()),
        ["progressMissions"] = record => JsonHelper.FromJson<Hosted.ProgressMission>(record.ToJsonString()),
        ["levelBonuses"] = record => JsonHelper.FromJson<Hosted.LevelBonus>(record.ToJsonString()),
    };

    public static IReadOnlyCollection<string> Names => Kinds.Keys;

    /// <summary>Node name to value; nodes without a source are absent.</summary>
    public static IReadOnlyDictionary<string, JsonObject> Read(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, Folder);
        var nodes = new SortedDictionary<string, JsonObject>(StringComparer.Ordinal);
        // A missing folder counts as no nodes. The ordinal order makes the same file fail first on
        // every machine.
        string[] files = Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal)] : [];
        foreach (var file in files)
        {
            var relative = Path.GetRelativePath(contentFolder, file);
            var name = Path.GetFileNameWithoutExtension(file);
            if (!Kinds.TryGetValue(name, out var check))
            {
                throw new ContentError(relative, 1, $"there is no content node {name}; the nodes are {string.Join(", ", Kinds.Keys)}");
            }

            nodes[name] = ReadNode(relative, File.ReadAllText(file), check);
        }

        return nodes;
    }

    private static JsonObject ReadNode(string file, string text, Action<JsonNode> check)
    {
        JsonObject node;
        try
        {
            // Valid JSON that is not an object, such as an array or a bare null, also ends here.
            node = JsonNode.Parse(text) as JsonObject ?? throw new ContentError(file, 1, "a node is a JSON object of records by key");
        }
        catch (JsonException e)
        {
            throw new ContentError(file, (int)(e.LineNumber ?? 0) + 1, e.Message);
        }

        foreach (var (key, record) in node)
        {
            try
            {
                // A JSON null arrives as a null record; throwing JsonException sends it to the
                // catch below, which adds the key.
                check(record ?? throw new JsonException("the record is empty"));
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
            {
                // Parsed nodes keep no line numbers, so the key is what locates the record.
                throw new ContentError(file, 1, $"the record {key} does not read: {e.Message}");
            }
        }

        return node;
    }
}
