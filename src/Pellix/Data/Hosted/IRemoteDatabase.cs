namespace Pellix.Firebase;

/// <summary>
/// The content database: levels with their versions, daily-bonus sets, missions, level bonuses and colouring
/// connections. A missing node reads as its default; a source that cannot be reached faults the task.
/// </summary>
public interface IRemoteDatabase
{
    Task<Core.Level?> GetLevel(string uuid, string levelsRef);

    Task<Core.Level?> GetLevel(int number, string levelsRef);

    Task<Core.Level[]> GetLevels(string levelsRef);

    /// <summary>The hosted levels with the records refused among them; a source that refuses nothing names none.</summary>
    async Task<HostedLevelList> GetLevelList(string levelsRef) => new(await GetLevels(levelsRef), []);

    Task<Core.Level[]> GetNextLevels(int nextLevelNumber, int levelsCount, string levelsRef);

    Task<Dictionary<int, int>> GetLevelsVersions(int fromNumber, int levelsNumber, string levelsRef);

    Task SetLevel(Core.Level level, string levelsRef);

    Task SetLevels(Core.Level[] levels, string levelsRef);

    Task DeleteLevel(string uuid, string levelsRef);

    Task<Core.DailyBonus[]> GetDailyBonusesSets();

    Task<Core.DailyMission[]> GetDailyMissions(int fromDayNumber);

    Task<Core.LevelColoringConnection[]> GetLevelColoringConnections();

    Task<Core.LevelColoringConnection[]> GetLevelColoringConnections(int toLevelNumer);

    Task SetLevelColoringsConnections(Core.LevelColoringConnection[] connections);

    Task<Core.ProgressMission[]> GetProgressMissions();

    Task<Core.ProgressMission[]> GetProgressMissions(int fromLevelNumber, int toLevelNumber);

    Task<Core.LevelBonus[]> GetLevelsBonuses(int fromLevelNumber, int toLevelNumber);

    Task SetLevelsBonuses(Core.LevelBonus[] levelBonuses);
}
