namespace Pellix.App.Analytics;

/// <summary>Adds lines to the crash reporter's log.</summary>
public interface ICrashTrackerService
{
    void Log(string message);
}
