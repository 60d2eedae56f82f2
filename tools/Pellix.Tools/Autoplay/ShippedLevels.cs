/*
 * Parses the content tree's JSON and turns the levels whose numbers lie in an inclusive range into
 * level records, in ascending order of number. Each record is read together with a version looked
 * up in a separate map of the same tree.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Pellix.Firebase;
using Pellix.Platform.Content;

namespace Pellix.Tools.Autoplay;

/// <summary>The levels as the game ships them: read from the content tree the content build wrote beside the tool.</summary>
public static class ShippedLevels
{
    public static string DefaultTree => Path.Combine(AppContext.BaseDirectory, "content", ContentTrees.FileName);

    public static IReadOnlyList<Core.Level> Read(string treeFile, int from, int to)
    {
        // A tree without levels gives an empty list, but an entry without a number throws.
        var tree = JsonNode.Parse(File.ReadAllText(treeFile))?.AsObject() ?? throw new InvalidDataException($"{treeFile} holds no content tree");
        var versions = tree["levelsVersions"]?.AsObject();
        return
        [
            .. (tree["levels"]?.AsObject() ?? [])
                .Select(entry => entry.Value!)
                .Select(node => (node, number: node["number"]!.GetValue<int>()))
                .Where(level => level.number >= from && level.number <= to)
                .OrderBy(level => level.number)
                .Select(level => LevelRecordJson.Read(level.node.ToJsonString(), VersionOf(versions, level.number))),
        ];
    }

    /// <summary>
    /// Versions are keyed by the number as text: level 12 is looked up under "12", and counts as
    /// version 1 when the map or key is missing.
    /// </summary>
    private static int VersionOf(JsonObject? versions, int number) =>
        versions?[number.ToString(CultureInfo.InvariantCulture)]?.GetValue<int>() ?? 1;
}
