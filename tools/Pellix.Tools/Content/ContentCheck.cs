using System.Text.Json.Nodes;
using Pellix.Core;

namespace Pellix.Tools.Content;

/// <summary>The checks that run over the whole content once every source has been read.</summary>
internal static class ContentCheck
{
    public static void Run(string contentFolder, IReadOnlyList<LevelSource> levels, IReadOnlyDictionary<string, JsonObject> nodes, IReadOnlyList<ColoringImage> pictures)
    {
        foreach (var level in levels)
        {
            ShippedLevelRules.Check(level);
        }

        LevelShapes.CheckAllDiffer(levels);
        LevelAssets.Check(contentFolder, levels);
        LevelPieces.Check(levels, nodes, pictures);
        RewardRules.Check(contentFolder, levels, nodes);
    }
}
