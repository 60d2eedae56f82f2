using Pellix.App.Logging;
using Pellix.App.Navigation;

namespace Pellix.Data.Levels;

/// <summary>
/// The stored levels go to the scene parameter the level screens read. Until an analytics service exists,
/// each load is written to the log with the connection type it would carry.
/// </summary>
public sealed class LevelsReporter(Engine.Diagnostics.Log log) : ILevelsReporter
{
    public void PublishLevels(Core.Level[]? levels) => SceneNavigator.SetParam(SceneParameter.Levels, levels);

    public void TrackLoadedLevels(LevelsLoadReport report) =>
        log.Info($"{LevelsLoadReport.EventName}: {report} over {NetworkManager.NetworkType(NetworkManager.NetworkReachibility)}");
}
