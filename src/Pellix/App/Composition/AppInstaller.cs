using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Pellix.App.Ads;
using Pellix.App.Analytics;
using Pellix.App.Localization;
using Pellix.App.Notifications;
using Pellix.App.Purchases;
using Pellix.App.Social;
using Pellix.App.Wallet;
using Pellix.Data.Preferences;
using Pellix.Data.RemoteConfig;
using Pellix.Engine;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;
using Pellix.Platform.Config;
using Pellix.Platform.Links;
using Pellix.Platform.Reminders;
using Pellix.Platform.Settings;
using Pellix.Platform.Social;
using Pellix.Platform.Storage;
using Pellix.Platform.Store;
using Pellix.Ui.PopUps;
using Pellix.Ui.Sheets;

namespace Pellix.App.Composition;

/// <summary>
/// The composition root of the shell: which implementation serves each service, shared or per consumer. Its
/// one decision is the store variant from the settings file; the data layer (registered before it) swaps the
/// content database and the configuration by it, and here it switches the hosted analytics channel and the ad network.
/// </summary>
public static class AppInstaller
{
    public static IServiceCollection AddAppShell(this IServiceCollection services)
    {
        AddPlatform(services);
        services.AddSingleton<PopUpManager>();
        services.AddSingleton<INotificationsManager, NotificationsManager>();
        services.AddSingleton<IWalletService, EngineWalletService>();
        services.AddSingleton<IAnalyticsService>(sp => new AnalyticsService(
            isFirebaseEnabled: !Settings(sp).IsAlternativeStore,
            Settings(sp).Services.AnalyticsKey,
            sp.GetRequiredService<AnalyticsChannels>(),
            sp.GetRequiredService<LocalSocialNetwork>(),
            sp.GetRequiredService<FrameScheduler>()));
        services.AddSingleton<IInAppPurchasesService>(sp => new EngineInAppPurchasesService(
            sp.GetRequiredService<LocalStoreLedger>(), sp.GetRequiredService<IStoreSheet>(), Settings(sp).IsAlternativeStore));
        services.AddSingleton<IInAppPurchasesManager, InAppPurchasesManager>();
        services.AddTransient<IAdsService>(CreateAdsService);
        services.AddSingleton<IAdsManager>(_ => AdsManager.Instance);
        services.TryAddSingleton<ILocalization, EngineLocalization>();
        services.AddTransient<ICrashTrackerService, CrashlyticsService>();
        services.AddSingleton<ISocialNetworkManager, FacebookSocialNetworkManager>();
        AddShellParts(services);
        return services;
    }

    /// <summary>Builds what must run from the first frame: the purchase manager and the persistent shell scripts.</summary>
    public static void StartAppShell(this IServiceProvider provider)
    {
        ShellTemplates.Register(provider.GetRequiredService<Stage>().Templates);
        _ = provider.GetRequiredService<ShellOverlays>().PopUps;
        _ = provider.GetRequiredService<ShellRoot>();
        _ = provider.GetRequiredService<IAdsManager>();
        _ = AppsFlyerInit.Instance;
        _ = provider.GetRequiredService<IInAppPurchasesManager>();
        WarmUpStrings(provider.GetRequiredService<ILocalization>());

        // A preferences save that failed during play gets one more try as the game quits.
        provider.GetRequiredService<Stage>().ShuttingDown += provider.GetRequiredService<IKeyValueStore>().Flush;
    }

    // The string table loads in the background from the first frame, so a pop-up opened later finds its
    // labels at once instead of showing them blank for a frame.
    private static void WarmUpStrings(ILocalization localization) => localization.GetString("InfoPopUp.Ok").Forget();

    private static void AddPlatform(IServiceCollection services)
    {
        services.AddSingleton<WalletStore>();
        services.AddSingleton<AnalyticsChannels>();
        services.AddSingleton<LocalSocialNetwork>();
        services.AddSingleton<ReminderSchedule>();
        services.AddSingleton(sp => new LocalStoreLedger(sp.GetRequiredService<DataFolder>(), sp.GetRequiredService<TimeProvider>(), sp.GetRequiredService<EngineLog>()));
        services.TryAddSingleton<ILinkOpener, LoggedLinkOpener>();
        services.AddSingleton(sp => new Links(sp.GetRequiredService<ILinkOpener>(), Settings(sp).Services.StorePage, sp.GetRequiredService<EngineLog>()));
    }

    private static void AddShellParts(IServiceCollection services)
    {
        services.AddSingleton<AndroidNotificationsService>();
        services.AddSingleton<INotificationsService>(sp => sp.GetRequiredService<AndroidNotificationsService>());
        services.AddSingleton<ShellOverlays>();
        services.AddSingleton<IStoreSheet, StoreSheetPresenter>();
        services.AddSingleton<IHouseAdSheet, HouseAdSheet>();
        services.TryAddSingleton<IReportedLevel, CurrentLevelReport>();
        services.AddSingleton(sp => new PurchaseEnvironment(
            sp.GetRequiredService<FrameScheduler>(), sp.GetRequiredService<TimeProvider>(), sp.GetRequiredService<EngineLog>(), Settings(sp).IsAlternativeStore));
        services.AddSingleton<ShellRoot>();
    }

    private static PlatformSettings Settings(IServiceProvider sp) => sp.GetRequiredService<PlatformSettings>();

    private static IAdsService CreateAdsService(IServiceProvider sp)
    {
        var settings = Settings(sp);
        var sheet = sp.GetRequiredService<IHouseAdSheet>();
        return settings.IsAlternativeStore
            ? new HuaweiAdsService(sheet, settings.Services, sp.GetRequiredService<FrameScheduler>())
            : new YoDoService(sheet, settings.Services);
    }
}
