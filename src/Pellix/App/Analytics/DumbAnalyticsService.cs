/*
 * Writes each event to the debug log as text built by Describe. The other reports are empty
 * methods, so callers can use this service like any other IAnalyticsService without checking which
 * one they hold.
 */
using System.Text;

namespace Pellix.App.Analytics;

/// <summary>Analytics for logging only: events become development debug lines, everything else is dropped.</summary>
public sealed class DumbAnalyticsService : IAnalyticsService
{
    /// <summary>
    /// Null or empty properties give the bare name. Otherwise each property gets its own
    /// tab-indented line: "win" with level 3 becomes "win:\n\tlevel: 3\n", trailing newline
    /// included.
    /// </summary>
    public static string Describe(string eventName, IReadOnlyDictionary<string, object>? properties)
    {
        if (properties is not { Count: > 0 })
        {
            return eventName;
        }

        var text = new StringBuilder(eventName).Append(":\n");
        foreach (var (key, value) in properties)
        {
            // A null value appends nothing, leaving just the key and colon.
            text.Append('\t').Append(key).Append(": ").Append(value).Append('\n');
        }

        return text.ToString();
    }

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object>? properties = null) => Logging.Log.Debug(Describe(eventName, properties));

    public void IncreaseUserProperty(string property, float value)
    {
    }

    public void SetUserProperty(string property, int value)
    {
    }

    public void SetUserProperty(string property, string value)
    {
    }

    public void LogEarnCurrencyEvent(string currencyName, int value)
    {
    }

    public void LogSpendCurrencyEvent(string purchasedItem, string currencyName, int value)
    {
    }

    public void LogLevelUpEvent(string character, int levelNumber)
    {
    }
}
