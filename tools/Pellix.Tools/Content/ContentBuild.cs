using System.Text.Json.Nodes;
using Pellix.Core;
using Pellix.Platform.Content;

namespace Pellix.Tools.Content;

/// <summary>
/// Turns the text sources under content/ into what the game reads: the content tree and both shipped
/// database files. Any mistake stops the build with its file, line and reason.
/// </summary>
internal static class ContentBuild
{
    public const string LevelExtension = ".level";

    public static IReadOnlyList<LevelSource> ReadLevels(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, "levels");
        string[] files = Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*" + LevelExtension).Order(StringComparer.Ordinal)] : [];
        var levels = files.Select(f => LevelSourceParser.Parse(Path.GetRelativePath(contentFolder, f), File.ReadAllText(f))).ToList();
        CheckCatalogue(levels);
        return [.. levels.OrderBy(l => l.Level.number)];
    }

    public static void Write(string outputFolder, IReadOnlyList<LevelSource> levels, IReadOnlyDictionary<string, JsonObject> nodes, IReadOnlyList<ColoringImage> pictures)
    {
        Directory.CreateDirectory(outputFolder);
        ContentTreeFile.Write(Path.Combine(outputFolder, ContentTrees.FileName), levels, nodes);
        ShippedDatabases.Write(outputFolder, levels, pictures, nodes);
    }

    /// <summary>Numbers run 1, 2, 3 ... without gaps, and no two levels share a number or a uuid.</summary>
    private static void CheckCatalogue(List<LevelSource> levels)
    {
        CheckUnique(levels, l => l.Level.uuid!, "uuid");
        CheckUnique(levels, l => l.Level.number.ToString(System.Globalization.CultureInfo.InvariantCulture), "number");
        var numbers = levels.Select(l => l.Level.number).Order().ToList();
        for (var i = 0; i < numbers.Count; i++)
        {
            if (numbers[i] != i + 1)
            {
                var after = levels.First(l => l.Level.number == numbers[i]);
                throw new ContentError(after.File, 1, $"level numbers must run from 1 without gaps, but {i + 1} is missing");
            }
        }
    }

    private static void CheckUnique(List<LevelSource> levels, Func<LevelSource, string> key, string what)
    {
        var twice = levels.GroupBy(key).FirstOrDefault(g => g.Count() > 1);
        if (twice is not null)
        {
            throw new ContentError(twice.Last().File, 1, $"the {what} {twice.Key} is also used by {twice.First().File}");
        }
    }
}
