using System.Globalization;
using Pellix.Firebase;

namespace Pellix.Tools.Content;

/// <summary>No two levels lay out their blocks the same: a copied level is a mistake, not a new puzzle.</summary>
internal static class LevelShapes
{
    public static void CheckAllDiffer(IReadOnlyList<LevelSource> levels)
    {
        var seen = new Dictionary<string, LevelSource>(StringComparer.Ordinal);
        foreach (var source in levels)
        {
            var shape = Shape(source.Level);
            if (!seen.TryAdd(shape, source))
            {
                throw new ContentError(source.File, 1, $"the blocks stand exactly as in {seen[shape].File}");
            }
        }
    }

    /// <summary>Where each block stands and what kind it is, measured from the top of its grid.</summary>
    private static string Shape(Level level)
    {
        var blocks = level.blocks!.OfType<Block>().ToList();
        var top = blocks.Count == 0 ? 0 : blocks.Max(b => b.y);
        return string.Join(';', blocks
            .Select(b => string.Create(CultureInfo.InvariantCulture, $"{b.blockType}:{b.x}:{top - b.y}"))
            .Order(StringComparer.Ordinal));
    }
}
