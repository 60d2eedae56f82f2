using Pellix.App.Audio;
using Pellix.App.Logging;
using Pellix.Data.RemoteConfig;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Hosting;
using Pellix.Engine.Timing;
using Pellix.Themes;

namespace Pellix.Menus.MainMenu;

/// <summary>
/// The launch's steps that show nothing themselves: the screen's orientation, the two timed fetches, the first
/// launch's theme and the application-start event.
/// </summary>
public sealed class LaunchFlow(LaunchServices services, FrameScheduler scheduler, EngineLog log)
{
    public const string AppStartEvent = "AppStart";

    /// <summary>A tablet turns freely; anything else keeps the portrait canvas.</summary>
    public void SetupScreenOrientation() =>
        services.Screen.Apply(IsTablet() ? ScreenOrientation.AutoRotation : ScreenOrientation.Portrait);

    public bool IsTablet()
    {
        var screen = services.Screen.Screen;
        return DeviceScreen.IsTablet(screen.Width, screen.Height, screen.Dpi);
    }

    /// <summary>The remote values, awaited for at most 12 s; true when time ran out or the fetch failed.</summary>
    public Task<bool> SyncRemoteConfig() => scheduler.AtMost(services.RemoteConfig.FetchDataAsync(), TimedWait.LaunchSeconds, log);

    /// <summary>Daily missions, daily bonuses, levels and, on a first launch, progress missions, side by side.</summary>
    public Task<bool> SyncData(bool isFirstAppLaunch)
    {
        var sync = Task.WhenAll(
            services.DailyMissions.SyncDailyMissions(),
            services.DailyBonuses.UpdateDailyBonuses(),
            services.Levels.UpdateLevels(),
            isFirstAppLaunch ? services.ProgressMissions.SyncProgressMissions() : Task.CompletedTask);
        return scheduler.AtMost(sync, TimedWait.LaunchSeconds, log);
    }

    public void SetupInitialTheme()
    {
        var background = services.RemoteConfig.GetEnum(Parameter.DarkThemeBackground, DarkThemeBackground.Dark);
        Log.Debug($"DarkThemeBackground: {background}");
        services.Theme.DarkThemeBackground = background;
        services.Theme.Theme = services.RemoteConfig.GetEnum(Parameter.InitialTheme, Theme.Dark);
    }

    /// <summary>One frame after the flow ends: the start event and the player's general properties.</summary>
    public async Task TrackApplicationLaunch()
    {
        await scheduler.NextFrame();
        var theme = services.Theme.Theme;
        var coins = services.Wallet.GetCurrencyValue("coin");
        var diamonds = services.Wallet.GetCurrencyValue("diamond");
        var piggyBank = services.PiggyBank.Diamonds;
        var sound = services.RemoteConfig.GetEnum(Parameter.CollisionSoundName, SoundName.Collision1);
        var language = await services.Localization.GetString("Test.Language");
        services.Analytics.LogEvent(AppStartEvent, new Dictionary<string, object>
        {
            ["Theme"] = theme.ToString(),
            ["Coins"] = coins,
            ["Diamonds"] = diamonds,
            ["PiggyBank"] = piggyBank,
            ["PiggyBankType"] = services.PiggyBank.DiamondsCollectionContainer.ToString(),
            ["CollisionSound"] = sound.ToString(),
            ["Language"] = language,
        });
        services.Statistics.UpdateGeneralUserProperties(theme, piggyBank, coins, diamonds);
    }
}
