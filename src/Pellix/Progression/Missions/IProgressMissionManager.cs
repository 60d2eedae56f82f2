namespace Pellix.Progression.Missions;

/// <summary>Missions over ranges of levels, kept in step with the content when levels arrive.</summary>
public interface IProgressMissionManager
{
    Task SyncProgressMissions(int fromLevelNumber, int toLevelNumber);
}
