/*
 * Wraps each message in a record and appends it directly to the Crash channel.
 */
namespace Pellix.App.Analytics;

/// <summary>The crash log channel.</summary>
public sealed class CrashlyticsService(AnalyticsChannels channels) : ICrashTrackerService
{
    public void Log(string message) => channels.Crash.Append(new { message });
}
