using System.Globalization;
using System.Text.Json.Nodes;
using Hosted = Pellix.Firebase;

namespace Pellix.Tools.Content;

/// <summary>
/// Daily-bonus sets are keyed "1", "2", ... because a finished set moves on to the next number; each runs
/// day 1, 2, ... and pays coins or diamonds. The game reads an unknown reward name as coins, so a misspelt
/// one is stopped here rather than paying the wrong thing.
/// </summary>
internal static class DailyBonusSetRules
{
    public const string Node = "dailyBonusesSets";

    private static readonly string[] Currencies = ["Coin", "Diamond"];

    public static void Check(string contentFolder, IReadOnlyDictionary<string, JsonObject> nodes)
    {
        var sets = NodeRecords.ReadArrays<Hosted.DailyBonus>(nodes, Node);
        for (var i = 0; i < sets.Count; i++)
        {
            var (key, days) = sets[i];
            if (Broken(key, i + 1, days) is { } reason)
            {
                throw NodeRecords.Error(contentFolder, Node, key, reason);
            }
        }
    }

    private static string? Broken(string key, int expected, Hosted.DailyBonus[] days)
    {
        if (key != expected.ToString(CultureInfo.InvariantCulture))
        {
            return $"sets are keyed \"1\" upward in order; this one should be \"{expected}\"";
        }

        if (days.Length == 0)
        {
            return "a set needs at least one day";
        }

        for (var i = 0; i < days.Length; i++)
        {
            if (BrokenDay(days[i], i + 1) is { } reason)
            {
                return $"day {i + 1}: {reason}";
            }
        }

        return null;
    }

    private static string? BrokenDay(Hosted.DailyBonus day, int expected) =>
        day.DayNumber != expected ? $"it is numbered {day.DayNumber}; days run from 1 in order"
        : !Currencies.Contains(day.ObjectName, StringComparer.Ordinal) ? $"it pays \"{day.ObjectName}\"; a day pays Coin or Diamond"
        : day.Quantity <= 0 ? $"it pays {day.Quantity}; it must pay at least 1"
        : day.UsageDurationInMinutes != 0 || day.AvailableUsageCount != 0 ? "coins and diamonds carry no usage duration or count"
        : null;
}
