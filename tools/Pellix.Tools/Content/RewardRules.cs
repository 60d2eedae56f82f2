using System.Text.Json.Nodes;

namespace Pellix.Tools.Content;

/// <summary>The rules of the reward nodes: daily missions, progress missions, level bonuses and daily-bonus sets.</summary>
internal static class RewardRules
{
    private static readonly string[] Nodes = [DailyMissionRules.Node, ProgressMissionRules.Node, LevelBonusRules.Node, DailyBonusSetRules.Node];

    public static void Check(string contentFolder, IReadOnlyList<LevelSource> levels, IReadOnlyDictionary<string, JsonObject> nodes)
    {
        // Without rewards there is nothing to name, so a content folder of pictures alone needs no string table.
        if (!Nodes.Any(node => nodes.GetValueOrDefault(node)?.Count > 0))
        {
            return;
        }

        var fit = RewardFit.For(LevelAssets.ReadStringKeys(contentFolder), levels);
        DailyMissionRules.Check(contentFolder, nodes, fit);
        ProgressMissionRules.Check(contentFolder, nodes, fit, levels.Count);
        LevelBonusRules.Check(contentFolder, nodes, fit, levels.Count);
        DailyBonusSetRules.Check(contentFolder, nodes);
    }
}
