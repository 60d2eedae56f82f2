using Pellix.App.Analytics;
using Pellix.App.Logging;
using Pellix.App.Navigation;

namespace Pellix.Data.Levels;

/// <summary>The stored levels go to the scene parameter the level screens read; each load's outcome goes to analytics.</summary>
public sealed class LevelsReporter(IAnalyticsService analytics) : ILevelsReporter
{
    public void PublishLevels(Core.Level[]? levels) => SceneNavigator.SetParam(SceneParameter.Levels, levels);

    public void TrackLoadedLevels(LevelsLoadReport report) => analytics.LogEvent(LevelsLoadReport.EventName, Properties(report));

    /// <summary>The event's properties in their fixed order; the connection type is read as the event is sent.</summary>
    public static Dictionary<string, object> Properties(LevelsLoadReport report) => new()
    {
        ["Successful"] = report.Successful,
        ["First Level Number"] = report.FirstLevelNumber,
        ["Last Level Number"] = report.LastLevelNumber,
        ["Last Completed Level Number"] = report.LastCompletedLevelNumber,
        ["Internet Connection Type"] = NetworkManager.NetworkType(NetworkManager.NetworkReachibility),
        ["IsRefresh"] = report.IsRefresh,
    };
}
