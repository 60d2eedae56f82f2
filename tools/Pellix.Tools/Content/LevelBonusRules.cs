/*
 * Checks the level bonus records and throws at the first broken one. Check reads the node, tests
 * each record by itself through Broken, then passes the same list to CheckPace, which compares
 * neighbours in level order. CheckPace needs that order of calls, because it takes level numbers
 * to be at least FirstLevel. A node that is absent reads as an empty list and passes.
 */
using System.Text.Json.Nodes;
using Hosted = Pellix.Firebase;

namespace Pellix.Tools.Content;

/// <summary>
/// Level bonuses come at a steady pace, about one every ten levels, from level 2 on (the first level never
/// pays one); each stays less than a day once its timer starts, and its reward must fit like any other.
/// </summary>
internal static class LevelBonusRules
{
    public const string Node = "levelBonuses";
    public const int FirstLevel = 2;
    public const int MinimumGap = 5;
    public const int MaximumGap = 15;
    public const int DayInMinutes = 24 * 60;

    public static void Check(string contentFolder, IReadOnlyDictionary<string, JsonObject> nodes, RewardFit fit, int levelCount)
    {
        var bonuses = NodeRecords.Read<Hosted.LevelBonus>(nodes, Node);
        foreach (var (key, bonus) in bonuses)
        {
            if (Broken(bonus, fit, levelCount) is { } reason)
            {
                throw NodeRecords.Error(contentFolder, Node, key, reason);
            }
        }

        CheckPace(contentFolder, bonuses);
    }

    /// <summary>
    /// The first matching test gives the reason, and null from the last one means the record is
    /// good. A levelCount of 0 drops the upper limit. The null test must stay ahead of Reward.Of.
    /// </summary>
    private static string? Broken(Hosted.LevelBonus bonus, RewardFit fit, int levelCount) =>
        bonus.levelNumber < FirstLevel || (levelCount > 0 && bonus.levelNumber > levelCount) ? $"level {bonus.levelNumber} is not a level from {FirstLevel} to {levelCount}"
        : bonus.levelsNumberBeforeTimerActivation < 1 ? "the timer must start at least one level ahead"
        : bonus.availabilityDurationInMinutes <= 0 || bonus.availabilityDurationInMinutes >= DayInMinutes ? $"it lasts {bonus.availabilityDurationInMinutes} minutes; a bonus lasts less than a day"
        : bonus.bonusItem is null ? "it has no reward"
        : fit.Broken(Reward.Of(bonus.bonusItem));

    private static void CheckPace(string contentFolder, IReadOnlyList<(string Key, Hosted.LevelBonus Record)> bonuses)
    {
        // Zero stands for "no bonus yet", which works because Broken has refused levels below 2.
        var previous = 0;
        foreach (var (key, bonus) in bonuses.OrderBy(b => b.Record.levelNumber))
        {
            var gap = bonus.levelNumber - previous;
            var first = previous == 0;
            // Levels 2, 12, 20 pass with gaps 10 and 8; 12 then 16 fails with gap 4, as does a
            // first bonus at 16.
            if ((first && bonus.levelNumber > MaximumGap) || (!first && gap is < MinimumGap or > MaximumGap))
            {
                throw NodeRecords.Error(contentFolder, Node, key, $"level {bonus.levelNumber} comes {gap} levels after the last bonus; they come every {MinimumGap} to {MaximumGap} levels");
            }

            previous = bonus.levelNumber;
        }
    }
}
