namespace Pellix.App.Analytics;

/// <summary>What the player does, reported to the analytics channels. Any thread may call; nothing reports failure.</summary>
public interface IAnalyticsService
{
    void LogEvent(string eventName, IReadOnlyDictionary<string, object>? properties = null);

    void IncreaseUserProperty(string property, float value);

    void SetUserProperty(string property, int value);

    void SetUserProperty(string property, string value);

    void LogEarnCurrencyEvent(string currencyName, int value);

    void LogSpendCurrencyEvent(string purchasedItem, string currencyName, int value);

    void LogLevelUpEvent(string character, int levelNumber);
}
