namespace Pellix.Data.Levels;

/// <summary>
/// Where the level catalogue's news goes on the main loop: the stored levels for the screens, and the outcome
/// of each load for analytics.
/// </summary>
public interface ILevelsReporter
{
    void PublishLevels(Core.Level[]? levels);

    void TrackLoadedLevels(LevelsLoadReport report);
}
