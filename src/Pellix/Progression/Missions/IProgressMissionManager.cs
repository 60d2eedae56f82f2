using Pellix.Core;

namespace Pellix.Progression.Missions;

/// <summary>Missions over ranges of levels, kept in step with the content when levels arrive.</summary>
public interface IProgressMissionManager
{
    /// <summary>Replaces every mission after the last completed one, whatever the stored versions.</summary>
    Task SyncProgressMissions();

    Task SyncProgressMissions(int fromLevelNumber, int toLevelNumber);

    Task<ProgressMission?> GetCurrentProgressMisssion(int levelNumber);

    Task UpdateProgressMission(ProgressMission item);
}
