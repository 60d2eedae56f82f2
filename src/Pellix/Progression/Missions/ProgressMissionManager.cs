using Pellix.Core;
using Pellix.Data.RemoteConfig;
using Pellix.Firebase;
using Pellix.LocalDatabase;
using ProgressMission = Pellix.Core.ProgressMission;

namespace Pellix.Progression.Missions;

/// <summary>
/// Progress missions over the local copy of the content. A download that brings nothing deletes nothing,
/// and the rows it does bring replace the old ones in one transaction.
/// </summary>
public sealed class ProgressMissionManager(ILocalDatabase localDatabase, IRemoteDatabase remoteDatabase, IRemoteConfig remoteConfig)
    : IProgressMissionManager
{
    public async Task SyncProgressMissions()
    {
        var version = remoteConfig.GetInt(Parameter.ProgressMissionsVersion);
        var all = await remoteDatabase.GetProgressMissions();
        var fromNumber = await FirstOpenLevel();
        await Replace([.. all.Where(mission => mission.Start >= fromNumber)], fromNumber, int.MaxValue, version);
    }

    public async Task SyncProgressMissions(int fromLevelNumber, int toLevelNumber)
    {
        var version = remoteConfig.GetInt(Parameter.ProgressMissionsVersion);
        if (await localDatabase.GetProgressMissionsNumber() == 0)
        {
            await UpdateProgressMissions(version, 0, toLevelNumber);
        }
        else if (await localDatabase.GetMaxProgressMissionVersion() < version)
        {
            await UpdateProgressMissions(version, await FirstOpenLevel(), toLevelNumber);
        }
    }

    public Task<ProgressMission?> GetCurrentProgressMisssion(int levelNumber) => localDatabase.GetCurrentProgressMisssion(levelNumber);

    public Task UpdateProgressMission(ProgressMission item) => localDatabase.UpdateProgressMission(item);

    private async Task UpdateProgressMissions(int version, int fromLevelNumber, int toLevelNumber) =>
        await Replace(await remoteDatabase.GetProgressMissions(fromLevelNumber, toLevelNumber), fromLevelNumber, toLevelNumber, version);

    private async Task<int> FirstOpenLevel() => (await localDatabase.GetLastCompletedProgressMission())?.End + 1 ?? 1;

    /// <summary>The offline store always downloads nothing; deleting then would wipe every mission on each first launch.</summary>
    private async Task Replace(ProgressMission[] missions, int fromNumber, int toNumber, int version)
    {
        if (missions.Length > 0)
        {
            await localDatabase.ReplaceProgressMissions(missions, fromNumber, toNumber, version);
        }
    }
}
