using Pellix.Coloring;
using Pellix.Engine.Timing;
using Pellix.Progression.LevelBonuses;
using Pellix.Progression.Missions;
using Pellix.Progression.Statistics;

namespace Pellix.Data.Levels;

/// <summary>
/// The level catalogue's collaborators beyond the databases: the managers whose content hangs on level numbers,
/// where news goes, and the seams for background work, the main loop and the wall clock.
/// </summary>
public sealed class LevelSyncServices(
    IGameStatisticsManager statistics,
    IColoringManager coloring,
    IProgressMissionManager progressMissions,
    ILevelBonusManager levelBonuses,
    ILevelsReporter reporter,
    IBackgroundWork background,
    FrameScheduler mainThread,
    TimeProvider clock,
    Engine.Diagnostics.EngineLog? log = null)
{
    public IGameStatisticsManager Statistics => statistics;

    public IColoringManager Coloring => coloring;

    public IProgressMissionManager ProgressMissions => progressMissions;

    public ILevelBonusManager LevelBonuses => levelBonuses;

    public ILevelsReporter Reporter => reporter;

    public IBackgroundWork Background => background;

    public FrameScheduler MainThread => mainThread;

    /// <summary>The engine's log, for what the player's console should always show.</summary>
    public Engine.Diagnostics.EngineLog? Log => log;

    /// <summary>The local date and time, as stored for the version check.</summary>
    public DateTime Now() => clock.GetLocalNow().DateTime;
}
