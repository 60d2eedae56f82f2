/*
 * Stops a content build at the first progress mission that breaks a rule, throwing an error that
 * names the mission's key. Check reads the records, tests each one alone in Broken, and only then
 * tests the ranges together in CheckRanges, which relies on every range holding at least one
 * level. What a paying mission gives is judged by the RewardFit passed in.
 */
using System.Text.Json.Nodes;
using Pellix.Core;
using Pellix.Data.Json;
using Pellix.Data.RemoteConfig;
using Pellix.Progression.RateUs;
using Hosted = Pellix.Firebase;

namespace Pellix.Tools.Content;

/// <summary>
/// Progress missions share the levels out in ranges that follow one another from level 1 to the last level,
/// so every won level counts towards exactly one mission. A mission may not end where a rating window ends:
/// both would ask for the screen after the same win. Kinds that pay nothing carry 0 and a name to show.
/// </summary>
internal static class ProgressMissionRules
{
    public const string Node = "progressMissions";

    public static void Check(string contentFolder, IReadOnlyDictionary<string, JsonObject> nodes, RewardFit fit, int levelCount)
    {
        var missions = NodeRecords.Read<Hosted.ProgressMission>(nodes, Node);
        var ratingEnds = RatingWindowEnds();
        foreach (var (key, mission) in missions)
        {
            if (Broken(mission, fit, ratingEnds) is { } reason)
            {
                throw NodeRecords.Error(contentFolder, Node, key, reason);
            }
        }

        CheckRanges(contentFolder, missions, levelCount);
    }

    public static IReadOnlySet<int> RatingWindowEnds()
    {
        // Single throws unless exactly one default exists for this parameter, so the rules cannot
        // run without the rating windows.
        var text = RemoteConfigDefaults.All.Single(d => d.Parameter == Parameter.RateUsConfig).Text;
        return JsonHelper.FromJson<RateUsConfig>(text).periods.Select(p => p.lastLevel).ToHashSet();
    }

    private static string? Broken(Hosted.ProgressMission mission, RewardFit fit, IReadOnlySet<int> ratingEnds)
    {
        var kind = (ProgressBonusType)mission.bonusType;
        var pays = kind.IsCurrency() || kind.IsGameAction();
        // The first matching case wins, so later ones can rely on a defined kind and a real range:
        // 5..4 is refused as empty, while 5..5 is one level. A currency or game action with number
        // 0 skips the fit test but needs a display name.
        return !Enum.IsDefined(kind) ? $"bonus type {mission.bonusType} is not a progress reward"
            : mission.start < 1 || mission.end < mission.start ? $"the range {mission.start}..{mission.end} is empty"
            : ratingEnds.Contains(mission.end) ? $"it ends on level {mission.end}, where a rating window ends"
            : !pays && mission.number != 0 ? $"a {kind} mission pays nothing, so its number is 0, not {mission.number}"
            : mission.number == 0 && string.IsNullOrWhiteSpace(mission.displayName) ? $"a {kind} mission that pays nothing needs a display name"
            : kind == ProgressBonusType.Color && string.IsNullOrEmpty(mission.color) ? "a Color mission needs its colour"
            : pays && mission.number > 0 ? fit.Broken(new Reward((int)kind.ToBonus(), mission.number, mission.value, mission.color, mission.block, 0))
            : null;
    }

    private static void CheckRanges(string contentFolder, IReadOnlyList<(string Key, Hosted.ProgressMission Record)> missions, int levelCount)
    {
        // The first level not yet covered. Ranges 1..10 and 11..25 move it from 1 to 11 to 26,
        // which passes for 25 levels; a second range starting on 10 overlaps and one starting on
        // 12 leaves a gap.
        var next = 1;
        foreach (var (key, mission) in missions.OrderBy(m => m.Record.start))
        {
            if (mission.start != next)
            {
                throw NodeRecords.Error(contentFolder, Node, key, $"it starts on level {mission.start}, but the ranges reach {next - 1}; they must follow one another without gap or overlap");
            }

            next = mission.end + 1;
        }

        // With no missions or no levels there is no last level to meet, so only the order is
        // checked.
        if (missions.Count > 0 && levelCount > 0 && next != levelCount + 1)
        {
            var last = missions.MaxBy(m => m.Record.end);
            throw NodeRecords.Error(contentFolder, Node, last.Key, $"the ranges end on level {next - 1}; they must end on the last level, {levelCount}");
        }
    }
}
