/*
 * Collects analytics calls in lists that tests read afterwards, and sends nothing anywhere.
 */
using Pellix.App.Analytics;

namespace Pellix.Tests.Progression;

/// <summary>Keeps every event and user property in the order they arrived.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService
{
    public List<(string Name, IReadOnlyDictionary<string, object>? Properties)> Events { get; } = [];

    public List<(string Property, object Value)> UserProperties { get; } = [];

    public List<(string Character, int Level)> LevelUps { get; } = [];

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object>? properties = null) => Events.Add((eventName, properties));

    /// <summary>
    /// Increases and sets share one list, and only the boxed type tells them apart: an increase by
    /// 1 is stored as a float and does not equal the int 1 of a set.
    /// </summary>
    public void IncreaseUserProperty(string property, float value) => UserProperties.Add((property, value));

    public void SetUserProperty(string property, int value) => UserProperties.Add((property, value));

    public void SetUserProperty(string property, string value) => UserProperties.Add((property, value));

    /// <summary>
    /// Earned and spent currency is dropped, so a test cannot assert on it through Events.
    /// </summary>
    public void LogEarnCurrencyEvent(string currencyName, int value)
    {
    }

    public void LogSpendCurrencyEvent(string purchasedItem, string currencyName, int value)
    {
    }

    public void LogLevelUpEvent(string character, int levelNumber) => LevelUps.Add((character, levelNumber));
}
