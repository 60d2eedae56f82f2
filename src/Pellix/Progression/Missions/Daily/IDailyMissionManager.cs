using Pellix.Core;

namespace Pellix.Progression.Missions.Daily;

/// <summary>The day's score goal with its reward steps, kept in step with the content.</summary>
public interface IDailyMissionManager
{
    /// <summary>Downloads only when nothing is stored or the content version went up.</summary>
    Task SyncDailyMissions();

    /// <summary>Today's mission, dating the first unfinished one when none is dated today; null once all are done.</summary>
    Task<DailyMission?> GetCurrentDailyMission();

    /// <summary>Saves the progress, keeping the content version the row was downloaded under.</summary>
    Task UpdateDailyMission(DailyMission mission);
}
