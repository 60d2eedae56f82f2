/*
 * Turns the state of the shared LevelEndVisit into analytics events, one for a bonus click and one
 * for a restart, the latter joined with the level's stored statistics.
 */
using Pellix.App.Analytics;
using Pellix.Progression.Statistics;

namespace Pellix.Menus.LevelEnd;

/// <summary>The level-end screen's events: "Stars Number" counts the stars the score reached, a loss included.</summary>
public sealed class LevelEndAnalytics(IAnalyticsService analytics, IGameStatisticsManager statistics, LevelEndVisit visit)
{
    public void TrackBonusClick(string bonusName) =>
        analytics.LogEvent("BonusClick", new Dictionary<string, object>
        {
            ["Level Uuid"] = visit.Level.Uuid ?? string.Empty,
            ["Level Number"] = visit.Level.Number,
            ["Stars Number"] = visit.StarsNumber,
            ["Score"] = visit.Score,
            ["Bonus Name"] = bonusName,
        });

    /// <summary>
    /// Logs only after the statistics have been read, so a caller that needs the event sent before
    /// leaving has to await the task.
    /// </summary>
    public async Task TrackLevelRestart()
    {
        var level = visit.Level;
        // A level without a Uuid is looked up under the empty string, and when nothing is stored
        // the three counters are sent as 0.
        var stored = await statistics.GetLevelStatistics(level.Uuid ?? string.Empty);
        analytics.LogEvent("LevelRestart", new Dictionary<string, object>
        {
            ["Level Uuid"] = level.Uuid ?? string.Empty,
            ["Level Number"] = level.Number,
            ["Stars Number"] = visit.StarsNumber,
            ["Score"] = visit.Score,
            ["EndGameType"] = visit.EndGameType.ToString(),
            ["AttemptNumber"] = stored?.TotalAttemptsNumber ?? 0,
            ["WinsNumber"] = stored?.WinsNumber ?? 0,
            ["LosesNumber"] = stored?.LosesNumber ?? 0,
        });
    }
}
