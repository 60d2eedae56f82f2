using Pellix.Core;
using Pellix.Data.RemoteConfig;
using Pellix.Firebase;
using Pellix.LocalDatabase;
using DailyMission = Pellix.Core.DailyMission;

namespace Pellix.Progression.Missions.Daily;

/// <summary>
/// Daily missions over the local copy of the content; keeps no state of its own. A mission becomes current on
/// the first day it is asked for, so a player who skips days loses no mission.
/// </summary>
public sealed class DailyMissionManager(ILocalDatabase localDatabase, IRemoteDatabase remoteDatabase, IRemoteConfig remoteConfig, TimeProvider clock)
    : IDailyMissionManager
{
    public async Task SyncDailyMissions()
    {
        var version = remoteConfig.GetInt(Parameter.DailyMissionsVersion);
        if (await localDatabase.GetDailyMissionsNumber() == 0)
        {
            await CreateOrUpdateDailyMissions(version, 0);
        }
        else if (await localDatabase.GetMaxDailyMissionVersion() < version)
        {
            var last = await localDatabase.GetLastCompletedDailyMission();
            await CreateOrUpdateDailyMissions(version, last?.DayNumber ?? 0);
        }
    }

    public async Task<DailyMission?> GetCurrentDailyMission()
    {
        var today = clock.GetLocalNow().Date;
        if (await localDatabase.GetDailyMission(today) is { } dated)
        {
            return dated;
        }

        var mission = await localDatabase.GetFirstNotCompletedDailyMission();
        if (mission is null)
        {
            return null;
        }

        mission.Date = today;
        await UpdateDailyMission(mission);
        return mission;
    }

    public async Task UpdateDailyMission(DailyMission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        var version = await localDatabase.GetDailyMissionVersion(mission.DayNumber);
        await localDatabase.UpdateDailyMission(mission, version);
    }

    /// <summary>Completed days keep their rows; the days after them are replaced, losing their progress.</summary>
    private async Task CreateOrUpdateDailyMissions(int version, int lastCompletedNumber)
    {
        var missions = await remoteDatabase.GetDailyMissions(lastCompletedNumber + 1);
        if (missions.Length > 0)
        {
            await localDatabase.UpdateDailyMissions(missions, version);
        }
    }
}
