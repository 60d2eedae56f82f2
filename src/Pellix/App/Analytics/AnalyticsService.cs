/*
 * Turns each report into a small record and appends it to JSON-lines channels. The constructor
 * writes the init record and activates the social network, at once or through its initialization
 * callback. LogEvent posts the product record and then starts LogToFacebook, which may wait for
 * the social network, while currency and level-up events go through PostHosted and its flag.
 */
using Pellix.Engine.Timing;
using Pellix.Platform.Social;

namespace Pellix.App.Analytics;

/// <summary>
/// Fans every report out: product analytics gets every event and user property, the social network every
/// event as an app event, the hosted channel only the three standard events and only when it is on. All
/// work is posted to the main loop, so any thread may report.
/// </summary>
public sealed class AnalyticsService : IAnalyticsService
{
    /// <summary>
    /// Upper limit on the one-second waits LogToFacebook makes for one event.
    /// </summary>
    private const int SocialWaits = 5;

    private readonly bool _isFirebaseEnabled;
    private readonly AnalyticsChannels _channels;
    private readonly LocalSocialNetwork _social;
    private readonly FrameScheduler _mainThread;

    public AnalyticsService(bool isFirebaseEnabled, string apiKey, AnalyticsChannels channels, LocalSocialNetwork social, FrameScheduler mainThread)
    {
        _isFirebaseEnabled = isFirebaseEnabled;
        _channels = channels;
        _social = social;
        _mainThread = mainThread;
        // Appended directly rather than posted, so it precedes the records this instance writes
        // later.
        _channels.Product.Append(new { type = "init", key = apiKey });
        if (social.IsInitialized)
        {
            social.ActivateApp();
        }
        else
        {
            social.Initialize(social.ActivateApp);
        }
    }

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object>? properties = null)
    {
        // Copied on the calling thread, because the posted work runs later and the caller may have
        // changed its dictionary by then. The copy is shallow, so mutable values are still shared;
        // null stays null.
        var copy = properties?.ToDictionary(p => p.Key, p => p.Value);
        _mainThread.Post(() =>
        {
            _channels.Product.Append(new { type = "event", name = eventName, properties = copy });
            // Not awaited, so waiting for the social network does not hold up the main loop.
            LogToFacebook(eventName, copy).Forget();
        });
    }

    public void IncreaseUserProperty(string property, float value) =>
        _mainThread.Post(() => _channels.Product.Append(new { type = "increase", property, value }));

    public void SetUserProperty(string property, int value) =>
        _mainThread.Post(() => _channels.Product.Append(new { type = "set", property, value }));

    public void SetUserProperty(string property, string value) =>
        _mainThread.Post(() => _channels.Product.Append(new { type = "set", property, value }));

    public void LogEarnCurrencyEvent(string currencyName, int value) =>
        PostHosted(new { type = "earn_virtual_currency", virtual_currency_name = currencyName, value });

    public void LogSpendCurrencyEvent(string purchasedItem, string currencyName, int value) =>
        PostHosted(new { type = "spend_virtual_currency", item_name = purchasedItem, virtual_currency_name = currencyName, value });

    public void LogLevelUpEvent(string character, int levelNumber) =>
        PostHosted(new { type = "level_up", character, level = levelNumber });

    private void PostHosted(object record) => _mainThread.Post(() =>
    {
        if (_isFirebaseEnabled)
        {
            _channels.Hosted.Append(record);
        }
    });

    private async Task LogToFacebook(string eventName, Dictionary<string, object>? properties)
    {
        // Checks before each wait, so a ready network costs no delay. If it becomes ready during
        // the third wait, the loop ends after three; otherwise it gives up after five.
        for (var waits = 0; !_social.IsInitialized && waits < SocialWaits; waits++)
        {
            await _mainThread.Delay(1f);
        }

        // Tested again because the loop also ends when the waits run out; the event is then
        // missing from the social side only, as the product record is already written.
        if (_social.IsInitialized)
        {
            _social.LogAppEvent(eventName);
            _channels.Social.Append(new { name = eventName, properties });
        }
    }
}
