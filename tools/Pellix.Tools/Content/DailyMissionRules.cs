/*
 * Checks the daily missions in two passes: Broken judges each mission alone, its goal, marks and
 * rewards, then CheckDays compares day numbers across all of them. The first mistake found ends
 * the check with an error tied to that mission's key.
 */
using System.Text.Json.Nodes;
using Hosted = Pellix.Firebase;

namespace Pellix.Tools.Content;

/// <summary>
/// Daily missions run day 1, 2, 3 ... without gaps; each pays its rewards at rising score marks that all lie
/// within the day's goal, since a mark above the goal would never be reached once the mission is complete.
/// </summary>
internal static class DailyMissionRules
{
    public const string Node = "dailyMissions";

    public static void Check(string contentFolder, IReadOnlyDictionary<string, JsonObject> nodes, RewardFit fit)
    {
        var missions = NodeRecords.Read<Hosted.DailyMission>(nodes, Node);
        foreach (var (key, mission) in missions)
        {
            if (Broken(mission, fit) is { } reason)
            {
                throw NodeRecords.Error(contentFolder, Node, key, reason);
            }
        }

        CheckDays(contentFolder, missions);
    }

    private static string? Broken(Hosted.DailyMission mission, RewardFit fit)
    {
        // OfType drops null entries, so a list holding only nulls counts as having no rewards.
        var items = (mission.items ?? []).OfType<Hosted.DailyMissionItem>().ToList();
        if (mission.score <= 0 || items.Count == 0)
        {
            return "a mission needs a goal above 0 and at least one reward";
        }

        // Starting at 0 forces the first mark to be at least 1. With a goal of 100, marks 30 and
        // 100 pass, while 30 and 30 fail because the second does not rise.
        var previous = 0;
        foreach (var item in items)
        {
            if (item.score <= previous || item.score > mission.score)
            {
                return $"the mark {item.score} must rise above {previous} and stay within the goal {mission.score}";
            }

            previous = item.score;
            if (fit.Broken(Reward.Of(item)) is { } reason)
            {
                return reason;
            }
        }

        return null;
    }

    private static void CheckDays(string contentFolder, IReadOnlyList<(string Key, Hosted.DailyMission Record)> missions)
    {
        // Sorting first makes the order of keys in the source irrelevant. Days 1, 2, 4 fail at 4,
        // where 3 belongs, and 1, 1, 2 fail at the second 1, so this one comparison catches both
        // gaps and duplicates.
        var ordered = missions.OrderBy(m => m.Record.dayNumber).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            if (ordered[i].Record.dayNumber != i + 1)
            {
                throw NodeRecords.Error(contentFolder, Node, ordered[i].Key, $"day {ordered[i].Record.dayNumber} stands where day {i + 1} belongs; days run from 1 without gaps");
            }
        }
    }
}
