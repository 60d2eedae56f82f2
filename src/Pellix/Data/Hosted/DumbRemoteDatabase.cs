/*
 * Answers the IRemoteDatabase calls without any store behind them. Reads go through the injected
 * background work and end with null, an empty array or an empty dictionary; writes return an
 * already completed task. Arguments are ignored, so no level number, identifier or reference is
 * checked or rejected.
 */
using Pellix.Engine.Timing;

namespace Pellix.Firebase;

/// <summary>
/// The content database of the store build that runs offline: every read gives nothing, every write is
/// done at once without effect, so the game plays on what the local database holds.
/// </summary>
public sealed class DumbRemoteDatabase(IBackgroundWork background) : IRemoteDatabase
{
    /// <summary>
    /// A single level is the one read that gives null, so callers must test for it; the array reads
    /// give empty arrays that can be looped over directly.
    /// </summary>
    public Task<Core.Level?> GetLevel(string uuid, string levelsRef) => Nothing<Core.Level?>(null);

    public Task<Core.Level?> GetLevel(int number, string levelsRef) => Nothing<Core.Level?>(null);

    public Task<Core.Level[]> GetLevels(string levelsRef) => Nothing<Core.Level[]>([]);

    public Task<Core.Level[]> GetNextLevels(int nextLevelNumber, int levelsCount, string levelsRef) => Nothing<Core.Level[]>([]);

    /// <summary>
    /// An empty dictionary means that no level has a known version, so look numbers up with
    /// TryGetValue; the indexer would throw. Each call makes its own dictionary, which the caller
    /// may fill.
    /// </summary>
    public Task<Dictionary<int, int>> GetLevelsVersions(int fromNumber, int levelsNumber, string levelsRef) => background.Run(() => new Dictionary<int, int>());

    /// <summary>
    /// Completes without keeping the level, so reading it back afterwards still gives null.
    /// </summary>
    public Task SetLevel(Core.Level level, string levelsRef) => Task.CompletedTask;

    public Task SetLevels(Core.Level[] levels, string levelsRef) => Task.CompletedTask;

    public Task DeleteLevel(string uuid, string levelsRef) => Task.CompletedTask;

    /// <summary>
    /// The Core prefix matters: this namespace has its own DailyBonus, the hosted form, and the
    /// bare name would mean that one. The same holds for DailyMission below.
    /// </summary>
    public Task<Core.DailyBonus[]> GetDailyBonusesSets() => Nothing<Core.DailyBonus[]>([]);

    public Task<Core.DailyMission[]> GetDailyMissions(int fromDayNumber) => Nothing<Core.DailyMission[]>([]);

    public Task<Core.LevelColoringConnection[]> GetLevelColoringConnections() => Nothing<Core.LevelColoringConnection[]>([]);

    public Task<Core.LevelColoringConnection[]> GetLevelColoringConnections(int toLevelNumer) => Nothing<Core.LevelColoringConnection[]>([]);

    public Task SetLevelColoringsConnections(Core.LevelColoringConnection[] connections) => Task.CompletedTask;

    public Task<Core.ProgressMission[]> GetProgressMissions() => Nothing<Core.ProgressMission[]>([]);

    /// <summary>
    /// The range is not looked at, so a reversed or negative one also gives an empty array.
    /// </summary>
    public Task<Core.ProgressMission[]> GetProgressMissions(int fromLevelNumber, int toLevelNumber) => Nothing<Core.ProgressMission[]>([]);

    public Task<Core.LevelBonus[]> GetLevelsBonuses(int fromLevelNumber, int toLevelNumber) => Nothing<Core.LevelBonus[]>([]);

    public Task SetLevelsBonuses(Core.LevelBonus[] levelBonuses) => Task.CompletedTask;

    /// <summary>Reads finish as background work, never inside the call.</summary>
    private Task<T> Nothing<T>(T value) => background.Run(() => value);
}
