/*
 * Builds the property dictionary for the event sent when a game ends. Properties fills the fixed
 * entries from the game, the level's row and the values passed in, then three helpers add entries
 * whose keys depend on what was used in the game. Those helpers accept null or empty lists and add
 * nothing for them.
 */
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Engine.Hosting;
using Pellix.LocalDatabase;
using Pellix.Themes;
using GameStatistics = Pellix.Core.GameStatistics;

namespace Pellix.Progression.Statistics;

/// <summary>The properties of the "Game Finish" event, in the order analytics receives them.</summary>
public static class GameFinishEvent
{
    public const string Name = "Game Finish";

    /// <summary>
    /// Power-ups reported under GA_Thrower_ keys. An action that IsThrowerAction accepts but that
    /// is missing here gets no property at all, so the two must agree.
    /// </summary>
    private static readonly GameActionType[] Launchers =
        [GameActionType.LinearThrower, GameActionType.ShowerThrower, GameActionType.FireworkThrower, GameActionType.HoseThrower];

    /// <summary>
    /// Win and lose counts come from the level's row, while the result and attempt number come from
    /// the game. Missing text is sent as an empty string, so the key is present either way.
    /// </summary>
    public static Dictionary<string, object> Properties(GameStatistics game, LevelStatistics row, int levelVersion, Theme theme, int coins, int diamonds, WindowOrientation orientation)
    {
        var properties = new Dictionary<string, object>
        {
            ["Level Uuid"] = game.LevelId ?? string.Empty,
            ["Level Number"] = game.LevelNumber,
            ["Level Version"] = levelVersion,
            ["Score"] = game.Score,
            ["Time"] = GameTimeBuckets.GetTimeInterval(game.GameTime),
            ["StepsNumber"] = game.StepsNumber,
            ["StarsNumber"] = game.StarsNumber,
            ["GameResult"] = game.GameResult.ToString(),
            ["EarnedColor"] = row.EarnedColorHex ?? string.Empty,
            ["PellixBase"] = game.PellixBase,
            ["PellixPurchase"] = game.PellixPurchase,
            ["PellixAds"] = game.PellixAds,
            ["RescueUsageNumber"] = game.RescueUsageNumber,
            ["AttemptNumber"] = game.AttemptNumber,
            ["WinsNumber"] = row.WinsNumber,
            ["LosesNumber"] = row.LosesNumber,
            ["ScreenOrientation"] = orientation.ToString(),
            ["Theme"] = theme,
            ["CurrentCoins"] = coins,
            ["CurrentDiamonds"] = diamonds,
        };
        AddCurrencyUsage(properties, game.CurrencyUsage);
        AddColorBlocks(properties, game.ColorBlocksStatistics);
        AddGameActions(properties, game.GameActionsUsage);
        return properties;
    }

    private static void AddCurrencyUsage(Dictionary<string, object> properties, List<CurrencyStatistics>? usage)
    {
        foreach (var entry in usage ?? [])
        {
            // The key is built from the enum name, so renaming a currency renames its property.
            // The indexer overwrites: if a currency occurs twice, the last entry's value stays.
            properties[$"{entry.currency}Used"] = entry.spentValue;
        }
    }

    private static void AddColorBlocks(Dictionary<string, object> properties, List<ColorBlocksStatistics>? colors)
    {
        // With no colours the key is left out, rather than sent as an empty array.
        if (colors is { Count: > 0 })
        {
            properties["ColorBlocks"] = colors
                .Select(entry => new Dictionary<string, object> { ["Color"] = entry.color, ["BlocksNumber"] = entry.blocksNumber, ["BlocksScore"] = entry.blocksTotalScore })
                .ToArray();
        }
    }

    /// <summary>A launcher counts its first entry only; every other power-up sums its entries.</summary>
    private static void AddGameActions(Dictionary<string, object> properties, List<BonusStatistics>? usage)
    {
        if (usage is not { Count: > 0 })
        {
            return;
        }

        foreach (var launcher in Launchers)
        {
            // Two entries of LinearThrower with counts 1 and 2 give GA_Thrower_LinearThrower = 1;
            // an unused launcher gets no key.
            if (usage.FirstOrDefault(entry => entry.gameAction == launcher) is { } first)
            {
                properties[$"GA_Thrower_{launcher}"] = first.usageCount;
            }
        }

        // Launchers are filtered out so they are not reported again under a plain GA_ key. Entries
        // of 1 and 2 for another power-up give one property of 3.
        foreach (var group in usage.Where(entry => !entry.gameAction.IsThrowerAction()).GroupBy(entry => entry.gameAction))
        {
            properties[$"GA_{group.Key}"] = group.Sum(entry => entry.usageCount);
        }
    }
}
