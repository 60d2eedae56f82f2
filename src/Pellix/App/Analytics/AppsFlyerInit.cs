using Pellix.App.Singletons;
using Pellix.Engine.Scenes;
using Pellix.Platform.Settings;

namespace Pellix.App.Analytics;

/// <summary>Starts install attribution once per process, on its own channel, and hands it the push token when one arrives.</summary>
[Inject]
public sealed partial class AppsFlyerInit : DontDestroyedSingleton<AppsFlyerInit>
{
    private AnalyticsChannels _channels = null!;
    private ServiceSettings _settings = null!;
    private bool _developmentMode;

    public void OnTokenReceived(string token) => _channels.Attribution.Append(new { type = "uninstallToken", token });

    protected override void Start() =>
        _channels.Attribution.Append(new { type = "start", devKey = _settings.AttributionKey, appID = _settings.AppStoreId, debug = _developmentMode });

    private void Setup(AnalyticsChannels channels, PlatformSettings settings)
    {
        _channels = channels;
        _settings = settings.Services;
        _developmentMode = settings.DevelopmentMode;
    }
}
