/*
 * Registers the data layer through AddData, which hands over to one helper each for stores,
 * content and levels. Most registrations are factories that run at the first resolve, so the order
 * of the calls here does not decide the order of creation. Settings choose between online and
 * offline forms inside those factories. IBackgroundWork, TimeProvider and EngineLog are needed by
 * them but not registered here, so the container must get them elsewhere.
 */
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Pellix.App;
using Pellix.Data.Levels;
using Pellix.Data.Preferences;
using Pellix.Data.RemoteConfig;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;
using Pellix.Firebase;
using Pellix.LocalDatabase;
using Pellix.Platform.Config;
using Pellix.Platform.Content;
using Pellix.Platform.Settings;
using Pellix.Platform.Sqlite;
using Pellix.Platform.Storage;

namespace Pellix.Data;

/// <summary>
/// The data layer in the container: the data folder and settings, the settings store, the local database, the
/// content database and the remote configuration (offline forms under the alternative store), and the level catalogue.
/// </summary>
public static class DataServices
{
    public const string ContentCopyFileName = "content-tree-copy.json";

    /// <param name="contentRoot">The game's content folder, which holds the shipped databases and content tree.</param>
    public static IServiceCollection AddData(this IServiceCollection services, LaunchOptions options, string contentRoot)
    {
        services.AddSingleton(_ => new DataFolder(options.DataDirectory));
        // A settings path from the launch options wins; only without one is the default file name
        // looked up in the data folder, so DataFolder is not needed for an explicit path.
        services.AddSingleton(sp => SettingsFile.Load(
            options.SettingsFile ?? sp.GetRequiredService<DataFolder>().File(SettingsFile.FileName), sp.GetRequiredService<EngineLog>()));
        // TryAdd keeps an HttpClient that was registered before this call, so a caller can supply
        // its own by registering it first.
        services.TryAddSingleton<HttpClient>();
        AddStores(services, contentRoot);
        AddContent(services, contentRoot);
        AddLevels(services);
        return services;
    }

    private static void AddStores(IServiceCollection services, string contentRoot)
    {
        services.AddSingleton<IKeyValueStore, KeyValueFile>();
        services.AddSingleton<IPreferences, EnginePreferences>();
        services.AddSingleton<ISqliteStore>(sp => new LocalSqliteStore(sp.GetRequiredService<DataFolder>(), contentRoot, sp.GetRequiredService<EngineLog>()));
        // The class shares its name with its namespace, hence the doubled name.
        services.AddSingleton<ILocalDatabase, LocalDatabase.LocalDatabase>();
    }

    private static void AddContent(IServiceCollection services, string contentRoot)
    {
        services.AddSingleton<IRemoteConfigService>(sp => new LocalRemoteConfigService(
            sp.GetRequiredService<DataFolder>(),
            Settings(sp).RemoteConfigSource,
            sp.GetRequiredService<HttpClient>(),
            sp.GetRequiredService<IBackgroundWork>(),
            sp.GetRequiredService<TimeProvider>(),
            sp.GetRequiredService<EngineLog>()));
        // The choice is made once, when the singleton is first built. Under the alternative store
        // this factory never asks for IRemoteConfigService, so it does not cause that service to
        // be created.
        services.AddSingleton<IRemoteConfig>(sp => Settings(sp).IsAlternativeStore
            ? new DumbRemoteConfig()
            : new FirebaseRemoteConfig(sp.GetRequiredService<IRemoteConfigService>(), sp.GetRequiredService<EngineLog>(), Settings(sp).DevelopmentMode));
        services.AddSingleton<IContentTree>(sp => ContentTrees.Open(
            Settings(sp).ContentDatabase,
            Path.Combine(contentRoot, ContentTrees.FileName),
            sp.GetRequiredService<DataFolder>().File(ContentCopyFileName),
            sp.GetRequiredService<IBackgroundWork>(),
            sp.GetRequiredService<HttpClient>(),
            sp.GetRequiredService<EngineLog>()));
        // Follows the same setting as IRemoteConfig, which keeps both offline or both online. The
        // offline form needs no content tree, so this factory does not open one for it.
        services.AddSingleton<IRemoteDatabase>(sp => Settings(sp).IsAlternativeStore
            ? new DumbRemoteDatabase(sp.GetRequiredService<IBackgroundWork>())
            : new FirebaseRemoteDatabase(sp.GetRequiredService<IRemoteConfig>(), sp.GetRequiredService<IContentTree>(), sp.GetRequiredService<EngineLog>()));
    }

    /// <summary>The catalogue also needs the statistics, colouring, mission and level-bonus managers, registered by their owners.</summary>
    private static void AddLevels(IServiceCollection services)
    {
        // One load state serves the whole container, while LevelsManager and LevelSyncServices are
        // transient and made anew at each resolve. Anything that must outlive a manager therefore
        // cannot be kept in the manager's own fields.
        services.AddSingleton<LevelsLoadState>();
        services.TryAddSingleton<ILevelsReporter, LevelsReporter>();
        services.AddTransient<LevelSyncServices>();
        services.AddTransient<ILevelsManager, LevelsManager>();
    }

    /// <summary>
    /// Throws when PlatformSettings is not registered. It is called only inside factories, when the
    /// provider exists.
    /// </summary>
    private static PlatformSettings Settings(IServiceProvider services) => services.GetRequiredService<PlatformSettings>();
}
