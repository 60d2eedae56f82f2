using Pellix.Coloring;
using Pellix.Data.Preferences;
using Pellix.Data.RemoteConfig;
using Pellix.Engine.Timing;
using Pellix.Firebase;
using Pellix.LocalDatabase;
using Pellix.Progression.LevelBonuses;
using Pellix.Progression.Missions;
using Pellix.Progression.Statistics;

namespace Pellix.Data.Levels;

/// <summary>
/// Keeps the stored levels in step with the content database: the first batch when none is stored, the next
/// when the player nears the end of what is stored, and a reload of levels ahead whose version rose, at most
/// once per configured period. What hangs on level numbers is synced with each load. Loads never overlap;
/// one offered while another runs is skipped.
/// </summary>
public sealed class LevelsManager(
    IRemoteConfig remoteConfig,
    ILocalDatabase localDatabase,
    IRemoteDatabase remoteDatabase,
    LevelSyncServices services,
    IPreferences preferences,
    LevelsLoadState state) : ILevelsManager
{
    public const string LastCheckLevelsVersionsKey = "LastCheckLevelsVersions";

    private const string LevelsRef = FirebaseRemoteDatabase.LevelsReference;
    private const int MaintainedFromNumber = 85;

    public string? CurrentLevelUuid
    {
        get => state.CurrentLevelUuid;
        set => state.CurrentLevelUuid = value;
    }

    public Action<Core.Level[]?>? OnLoad
    {
        get => state.OnLoad;
        set => state.OnLoad = value;
    }

    public Task<bool> IsNeedLoadLevels() => OnWorker(async () =>
    {
        var localLevelsNumber = await localDatabase.GetLevelsNumber();
        if (localLevelsNumber == 0)
        {
            return true;
        }

        var config = Config();
        return localLevelsNumber - await NextLevelNumberAfterCompleted() <= config.leftBeforeLoadNumber;
    });

    public Task UpdateLevels(bool isRefresh = false, int? currentLevelNumber = null, CancellationToken cancellationToken = default) =>
        OnWorker(() => Sync(isRefresh, currentLevelNumber, cancellationToken));

    /// <summary>
    /// Every stored level replaced by the hosted list; with nothing hosted the stored levels stay and are the ones
    /// published. A hosted record that was refused keeps the stored level it stands for.
    /// </summary>
    public Task ReloadLevels() => OnWorker(() => Guarded(async () =>
    {
        var levels = await WithStoredInPlaceOfRefused(await remoteDatabase.GetLevelList(LevelsRef));
        await Task.WhenAll(
            localDatabase.ForceUpdateLevels(levels),
            services.Coloring.SyncColoringConnections(),
            services.ProgressMissions.SyncProgressMissions(0, levels.Length));
        await services.Coloring.SyncColoringStatistics();
        Publish(levels.Length > 0 ? levels : await localDatabase.GetLevels());
    }));

    public Task<Core.Level?> ReloadLevel(string uuid) => OnWorker(async () =>
    {
        var level = await remoteDatabase.GetLevel(uuid, LevelsRef);
        if (level is not null)
        {
            await localDatabase.UpdateLevel(level);
        }

        return level;
    });

    public Task<Core.Level?> GetFirstNotCompletedLevel() => OnWorker(localDatabase.GetFirstNotCompletedLevel);

    public Task<Core.Level?> GetLastCompletedLevel() => OnWorker(localDatabase.GetLastCompletedLevel);

    public Task<Core.Level[]?> GetLevels() => OnWorker(localDatabase.GetLevels);

    public Task<Core.Level?> GetLevel(int number) => OnWorker(() => localDatabase.GetLevel(number));

    public Task<Core.Level?> GetPreviousLevel(int number) => OnWorker(() => localDatabase.GetPreviousLevel(number));

    public Task<Core.Level?> GetNextLevel(int number) => OnWorker(() => localDatabase.GetNextLevel(number));

    public Task UploadLevel(Core.Level level) => OnWorker(async () =>
    {
        await remoteDatabase.SetLevel(level, LevelsRef);
        await localDatabase.UpdateLevel(level);
    });

    public Task UploadLevels(Core.Level[] levels) => OnWorker(async () =>
    {
        await remoteDatabase.SetLevels(levels, LevelsRef);
        await localDatabase.UpdateLevels(levels);
    });

    public Task DeleteLevel(string uuid) => OnWorker(async () =>
    {
        await remoteDatabase.DeleteLevel(uuid, LevelsRef);
        await localDatabase.DeleteLevel(uuid);
    });

    /// <summary>Maintenance: the standard power-up bar and prices for the levels after the 85th, written back with a raised version.</summary>
    public Task SetupGameActions() => OnWorker(async () =>
    {
        var levels = (await localDatabase.GetLevels() ?? []).Where(l => l.Number > MaintainedFromNumber).ToArray();
        foreach (var level in levels)
        {
            level.Actions = LevelHelper.GetGameActions(level.Colors ?? []);
            level.SkipPrice = 200;
            level.SniperScopePrice = 50;
            level.UseSniperScope = true;
            level.Version++;
        }

        await remoteDatabase.SetLevels(levels, LevelsRef);
        await localDatabase.UpdateLevels(levels);
    });

    private async Task<Core.Level[]> WithStoredInPlaceOfRefused(HostedLevelList hosted)
    {
        if (hosted.Refused.Length == 0 || hosted.Levels.Length == 0)
        {
            return hosted.Levels;
        }

        var numbers = hosted.Levels.Select(l => l.Number).ToHashSet();
        var uuids = hosted.Levels.Select(l => l.Uuid).ToHashSet();
        var kept = (await localDatabase.GetLevels() ?? [])
            .Where(stored => hosted.IsRefused(stored) && !numbers.Contains(stored.Number) && !uuids.Contains(stored.Uuid));
        return [.. hosted.Levels.Concat(kept).OrderBy(l => l.Number)];
    }

    private async Task Sync(bool isRefresh, int? currentLevelNumber, CancellationToken token)
    {
        var config = Config();
        token.ThrowIfCancellationRequested();
        var localLevelsNumber = await localDatabase.GetLevelsNumber();
        token.ThrowIfCancellationRequested();
        // Once a load starts it runs to its end: the caller's token only stops the checks before it.
        if (localLevelsNumber == 0)
        {
            await Tracked(() => UpdateLevelsData(1, config.loadNumber, config), isRefresh, 1, config.loadNumber);
            return;
        }

        var nextLevelNumber = currentLevelNumber + 1 ?? await NextLevelNumberAfterCompleted();
        token.ThrowIfCancellationRequested();
        if (localLevelsNumber - nextLevelNumber <= config.leftBeforeLoadNumber)
        {
            await LoadNextBatch(config, isRefresh);
        }
        else if (await IsNeedCheckLevelsVersions(config.versionsExpirationInHours))
        {
            await ReloadChangedLevels(config, nextLevelNumber, isRefresh);
        }
        else
        {
            token.ThrowIfCancellationRequested();
            await Guarded(() => SyncRelatedDataOnly(nextLevelNumber, localLevelsNumber));
        }
    }

    /// <summary>
    /// The batch starts at the lowest number not stored, so a hole left by a batch that failed half-way is filled.
    /// When the content database has nothing for the hole either, the batch goes on after the highest stored
    /// number: a level missing for good must not hold the player at the end of what is stored.
    /// </summary>
    private async Task LoadNextBatch(LevelsLoadingConfig config, bool isRefresh)
    {
        var firstMissing = await localDatabase.GetLowestMissingLevelNumber();
        var isHole = firstMissing < await HighestStoredNumber();
        if (await LoadBatchFrom(firstMissing, config, isRefresh) && isHole
            && await localDatabase.GetLowestMissingLevelNumber() == firstMissing)
        {
            await LoadBatchFrom(await HighestStoredNumber() + 1, config, isRefresh);
        }
    }

    private async Task<int> HighestStoredNumber() => (await localDatabase.GetPreviousLevel(int.MaxValue))?.Number ?? 0;

    private Task<bool> LoadBatchFrom(int firstNumber, LevelsLoadingConfig config, bool isRefresh)
    {
        var (from, count) = config.isUpdatePrevious ? (1, firstNumber - 1 + config.loadNumber) : (firstNumber, config.loadNumber);
        return Tracked(() => UpdateLevelsData(from, count, config), isRefresh, from, count);
    }

    private async Task ReloadChangedLevels(LevelsLoadingConfig config, int nextLevelNumber, bool isRefresh)
    {
        var window = config.updateByVersionNumber;
        if (await ChangedLevelsNumbersOrNone(nextLevelNumber, window) is not { } changed)
        {
            // No check was made, so the next sync tries again instead of waiting a full period.
            return;
        }

        if (changed.Count > 0 && config.isUpdateOnlyChanged)
        {
            await Tracked(() => UpdateChangedLevelsData(changed, nextLevelNumber, window), isRefresh, nextLevelNumber, window);
        }
        else if (changed.Count > 0)
        {
            var (from, count) = config.isUpdatePrevious ? (1, nextLevelNumber + window - 1) : (nextLevelNumber, window);
            await Tracked(() => UpdateLevelsData(from, count, config), isRefresh, from, count);
        }

        // Written also when nothing changed or the reload was skipped or failed: the check itself was made.
        await preferences.SetDateAsync(LastCheckLevelsVersionsKey, services.Now());
    }

    private async Task SyncRelatedDataOnly(int nextLevelNumber, int localLevelsNumber)
    {
        if (await SyncLevelRelatedData(nextLevelNumber, nextLevelNumber + localLevelsNumber - 1))
        {
            await services.Coloring.SyncColoringStatistics();
        }
    }

    private async Task<bool> IsNeedCheckLevelsVersions(int expirationInHours)
    {
        var last = await preferences.GetDateAsync(LastCheckLevelsVersionsKey);
        return last is not { } date || (services.Now() - date).TotalHours > expirationInHours;
    }

    // A content database that cannot be reached or read leaves the stored levels as they are; null: no check made.
    private async Task<List<int>?> ChangedLevelsNumbersOrNone(int fromNumber, int levelsNumber)
    {
        try
        {
            return await GetChangedLevelsNumbers(fromNumber, levelsNumber);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            services.Log?.Warning($"The level versions could not be checked, the stored levels are kept: {e.Message}");
            return null;
        }
    }

    /// <summary>Numbers stored and hosted whose hosted version is the higher, in ascending order.</summary>
    private async Task<List<int>> GetChangedLevelsNumbers(int fromNumber, int levelsNumber)
    {
        var local = localDatabase.GetLevelsVersions(fromNumber, levelsNumber);
        var hosted = remoteDatabase.GetLevelsVersions(fromNumber, levelsNumber, LevelsRef);
        await Task.WhenAll(local, hosted);
        return [.. hosted.Result.Where(h => local.Result.TryGetValue(h.Key, out var stored) && h.Value > stored).Select(h => h.Key).Order()];
    }

    private async Task UpdateLevelsData(int fromLevelNumber, int levelsNumber, LevelsLoadingConfig config)
    {
        var store = StoreWindow(fromLevelNumber, levelsNumber, config);
        var related = SyncLevelRelatedData(fromLevelNumber, fromLevelNumber + levelsNumber - 1);
        await Task.WhenAll(store, related);
        await services.Coloring.SyncColoringStatistics();
    }

    private async Task UpdateChangedLevelsData(List<int> changed, int fromLevelNumber, int levelsNumber)
    {
        var store = StoreChangedLevels(changed);
        var related = SyncLevelRelatedData(fromLevelNumber, fromLevelNumber + levelsNumber - 1);
        await Task.WhenAll(store, related);
        await services.Coloring.SyncColoringStatistics();
    }

    private async Task StoreWindow(int fromLevelNumber, int levelsNumber, LevelsLoadingConfig config)
    {
        var levels = await LoadRemoteLevels(fromLevelNumber, levelsNumber, config);
        await Task.WhenAll(levels.Select(level => AddOrUpdateLoadedLevel(level)));
        var localLevels = await localDatabase.GetLevels();
        Publish(localLevels);
    }

    /// <summary>
    /// One by one. A changed level the content database no longer has, or whose record it refused, keeps its
    /// stored version; the other changed levels are stored all the same, and the load then fails naming the
    /// ones left behind.
    /// </summary>
    private async Task StoreChangedLevels(List<int> changed)
    {
        var missing = new List<int>();
        foreach (var number in changed)
        {
            var level = await remoteDatabase.GetLevel(number, LevelsRef);
            if (level is null)
            {
                missing.Add(number);
                continue;
            }

            await AddOrUpdateLoadedLevel(level);
        }

        if (missing.Count > 0)
        {
            throw new InvalidOperationException(
                $"level {string.Join(", ", missing)} changed but the content database gives no playable level of that number; the other changed levels are stored.");
        }
    }

    private async Task<Core.Level[]> LoadRemoteLevels(int fromLevelNumber, int levelsNumber, LevelsLoadingConfig config)
    {
        if (!config.isLoadAllRemote)
        {
            return await remoteDatabase.GetNextLevels(fromLevelNumber, levelsNumber, LevelsRef);
        }

        var last = fromLevelNumber + levelsNumber - 1;
        return [.. (await remoteDatabase.GetLevels(LevelsRef))
            .Where(l => config.isUpdateNext || l.Number <= last)
            .Where(l => config.isUpdatePrevious || l.Number >= fromLevelNumber)];
    }

    /// <summary>
    /// Stores the level in the place of the one holding its number. A level whose statistics are stored keeps
    /// them untouched; any other level, unless it is being played, starts not completed.
    /// </summary>
    private async Task AddOrUpdateLoadedLevel(Core.Level level)
    {
        var uuid = level.Uuid ?? string.Empty;
        var statistics = await localDatabase.GetLevelStatistics(uuid);
        if (statistics is null && uuid != state.CurrentLevelUuid)
        {
            await services.Statistics.UpdateLevelStatisticsAsync(uuid, false, 0, null);
        }

        await localDatabase.ReplaceLevelByNumber(level);
    }

    private async Task<bool> SyncLevelRelatedData(int fromLevelNumber, int toLevelNumber)
    {
        var coloring = services.Coloring.SyncColoringConnections();
        await Task.WhenAll(
            coloring,
            services.ProgressMissions.SyncProgressMissions(fromLevelNumber, toLevelNumber),
            services.LevelBonuses.SyncLevelsBonuses(fromLevelNumber + 1, toLevelNumber));
        return coloring.Result;
    }

    /// <summary>
    /// A load under the guard whose outcome is reported; its failure ends the load, not the caller.
    /// True when the load ran and succeeded.
    /// </summary>
    private async Task<bool> Tracked(Func<Task> work, bool isRefresh, int fromLevelNumber, int levelsNumber)
    {
        if (!state.TryEnter())
        {
            return false;
        }

        try
        {
            try
            {
                await work();
                await TrackLevelsLoading(true, isRefresh, fromLevelNumber, levelsNumber);
                return true;
            }
            catch (Exception e)
            {
                services.Log?.Warning($"Levels {fromLevelNumber}-{fromLevelNumber + levelsNumber - 1} could not be loaded, the stored ones are kept: {e.Message}");
                await TrackLevelsLoading(false, isRefresh, fromLevelNumber, levelsNumber);
                return false;
            }
        }
        finally
        {
            state.Exit();
        }
    }

    /// <summary>Work under the guard; its failure frees the guard and reaches the caller.</summary>
    private async Task Guarded(Func<Task> work)
    {
        if (!state.TryEnter())
        {
            return;
        }

        try
        {
            await work();
        }
        finally
        {
            state.Exit();
        }
    }

    private async Task TrackLevelsLoading(bool isSuccessful, bool isRefresh, int fromLevelNumber, int levelsNumber)
    {
        var lastCompleted = await localDatabase.GetLastCompletedLevel();
        var report = new LevelsLoadReport(isSuccessful, fromLevelNumber, fromLevelNumber + levelsNumber - 1, lastCompleted?.Number ?? -1, isRefresh);
        services.MainThread.Post(() => services.Reporter.TrackLoadedLevels(report));
    }

    /// <summary>On the main loop: the screens' level list first, then the handlers.</summary>
    private void Publish(Core.Level[]? levels) => services.MainThread.Post(() =>
    {
        services.Reporter.PublishLevels(levels);
        state.OnLoad?.Invoke(levels);
    });

    private async Task<int> NextLevelNumberAfterCompleted() => ((await localDatabase.GetLastCompletedLevel())?.Number ?? 0) + 1;

    private LevelsLoadingConfig Config() => remoteConfig.GetClass<LevelsLoadingConfig>(Parameter.LevelsLoadingConfig)
        ?? throw new InvalidOperationException("The levels loading configuration does not read as a record.");

    private Task OnWorker(Func<Task> work) => services.Background.Run(work).Unwrap();

    private Task<T> OnWorker<T>(Func<Task<T>> work) => services.Background.Run(work).Unwrap();
}
