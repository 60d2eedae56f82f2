using Pellix.Engine.Diagnostics;

namespace Pellix.Data.Levels;

/// <summary>Keeps the levels last published and writes each load to the log, until screens and analytics take them.</summary>
public sealed class LoggedLevelsReporter(Log log) : ILevelsReporter
{
    public Core.Level[]? Levels { get; private set; }

    public void PublishLevels(Core.Level[]? levels) => Levels = levels;

    public void TrackLoadedLevels(LevelsLoadReport report) => log.Info($"{LevelsLoadReport.EventName}: {report}");
}
