/*
 * Runs level syncs against the fixture content and checks what ends up stored, reported and
 * published. Each test gets a SyncHarness from Harness, calls UpdateLevels through its Run, and
 * marks levels as completed to make the next batch due. Content changes go through the fixture and
 * need Save before the next sync; the file and the HTTP source are built on the same path, so one
 * change serves both. Outages are made by MakeUnreachable and ended by Restore, and the hourly
 * limit on version checks is passed by advancing the harness clock.
 */
using Pellix.Data.Levels;
using Pellix.Platform.Content;
using Pellix.Tests.Platform;

namespace Pellix.Tests.Data.Sync;

/// <summary>
/// The level catalogue against a fixture content tree, read from a file and from a loopback HTTP server,
/// with the built-in loading settings: batches of 50, a new batch when 5 or fewer stored levels are left
/// ahead, versions compared at most once an hour.
/// </summary>
public sealed class LevelSyncTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly ContentFixture _content;
    private readonly HttpClient _http = new();
    /// <summary>
    /// Set by Harness for the "http" source only, so Harness has to run before MakeUnreachable or
    /// Restore; it stays null for "file".
    /// </summary>
    private LoopbackContentServer? _server;

    public LevelSyncTests()
    {
        // With 130 levels, two full batches of 50 fit before the content runs out.
        _content = ContentFixture.WithLevels(_temp.File("content-tree.json"), 130);
    }

    /// <summary>
    /// The helpers compare with "http" and treat any other name as the file source.
    /// </summary>
    public static TheoryData<string> Sources => ["file", "http"];

    public void Dispose()
    {
        _server?.Dispose();
        _http.Dispose();
        _temp.Dispose();
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void TheFirstSyncStoresFiftyLevelsAndTheNextBatchComesWhenDue(string source)
    {
        // The harness is a local, so it is disposed when the method ends, before Dispose takes
        // away the server, the client and the folder it uses.
        using var sync = Harness(source);

        sync.Run(sync.Levels.UpdateLevels());
        Assert.Equal(Enumerable.Range(1, 50), sync.StoredNumbers());
        // The report holds success, first and last number asked for, last completed level and the
        // refresh flag; -1 stands for no completed level.
        Assert.Equal(new LevelsLoadReport(true, 1, 50, -1, false), Assert.Single(sync.Reporter.Loads));
        Assert.Equal(50, Assert.Single(sync.Reporter.Published)!.Length);

        // Six stored levels left ahead of the player: not yet due.
        sync.Complete([.. Enumerable.Range(1, 43)]);
        Assert.False(sync.Run(sync.Levels.IsNeedLoadLevels()));
        sync.Run(sync.Levels.UpdateLevels());
        Assert.Equal(50, sync.StoredNumbers().Length);

        // With 44 completed the player is at 45, and 46 to 50 are five levels ahead, which reaches
        // the limit of 5.
        sync.Complete(44);
        Assert.True(sync.Run(sync.Levels.IsNeedLoadLevels()));
        sync.Run(sync.Levels.UpdateLevels());
        Assert.Equal(Enumerable.Range(1, 100), sync.StoredNumbers());
        Assert.Equal(new LevelsLoadReport(true, 51, 100, 44, false), sync.Reporter.Loads[^1]);
        Assert.Contains((51, 100), sync.Related.ProgressRanges);
        Assert.Contains((52, 100), sync.Related.BonusRanges);
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void ARaisedVersionReloadsTheLevelAndKeepsItsStatistics(string source)
    {
        using var sync = Harness(source);
        sync.Run(sync.Levels.UpdateLevels());
        // Level 6 is completed out of turn: the player's next level is 4, so 6 is still ahead,
        // gets compared, and has statistics that a reload could lose.
        sync.Complete(1, 2, 3, 6);
        // This sync makes the first version comparison and so starts the hour that the clock steps
        // below are measured against.
        sync.Run(sync.Levels.UpdateLevels(currentLevelNumber: 3));

        foreach (var number in new[] { 2, 4, 6 })
        {
            _content.SetLevel(number, version: 2, ballsNumber: 9);
        }

        _content.Save();
        // Checked less than an hour ago: the change is not seen yet.
        sync.Clock.Advance(TimeSpan.FromMinutes(59));
        sync.Run(sync.Levels.UpdateLevels(currentLevelNumber: 3));
        Assert.Equal(1, sync.Run(sync.Database.GetLevel(4))!.Version);

        // 59 and 2 minutes make 61, just past the hour.
        sync.Clock.Advance(TimeSpan.FromMinutes(2));
        sync.Run(sync.Levels.UpdateLevels(currentLevelNumber: 3));

        Assert.All(new[] { 4, 6 }, n => Assert.Equal((2, 9), (sync.Run(sync.Database.GetLevel(n))!.Version, sync.Run(sync.Database.GetLevel(n))!.BallsNumber)));
        // Level 2 lies behind the player's next level, so it is not compared.
        Assert.Equal(1, sync.Run(sync.Database.GetLevel(2))!.Version);
        var kept = sync.Run(sync.Database.GetLevelStatistics(ContentFixture.Uuid(6)))!;
        Assert.Equal((true, 3, "Red"), (kept.IsCompleted, kept.MaxStarsNumber, kept.EarnedColorHex));
        Assert.Equal(50, sync.StoredNumbers().Length);
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void AnUnreachableSourceLeavesWhatIsStoredPlayable(string source)
    {
        using var sync = Harness(source);
        sync.Run(sync.Levels.UpdateLevels());
        // Completing 45 leaves four levels ahead of level 46, so a batch is due and the next sync
        // has to turn to the source.
        sync.Complete([.. Enumerable.Range(1, 45)]);
        MakeUnreachable(source);

        sync.Run(sync.Levels.UpdateLevels());

        // The outage shows up as an unsuccessful report and not as an exception from UpdateLevels.
        Assert.False(sync.Reporter.Loads[^1].Successful);
        Assert.Equal(Enumerable.Range(1, 50), sync.StoredNumbers());
        var next = sync.Run(sync.Levels.GetFirstNotCompletedLevel())!;
        Assert.Equal(46, next.Number);
        Assert.NotEmpty(next.Blocks!);
        // The guard was freed: once the source is back, the batch loads.
        Restore(source);
        sync.Run(sync.Levels.UpdateLevels());
        Assert.Equal(100, sync.StoredNumbers().Length);
    }

    [Fact]
    public void ABatchThatLeftAHoleIsRefilledFromTheLowestMissingNumber()
    {
        using var sync = Harness("file");
        sync.Run(sync.Levels.UpdateLevels());
        sync.Run(sync.Database.DeleteLevel(ContentFixture.Uuid(20)));
        // Range takes a start and a count, so the second part is 21 to 45, and only level 20,
        // deleted above, is left out.
        sync.Complete([.. Enumerable.Range(1, 19), .. Enumerable.Range(21, 25)]);

        sync.Run(sync.Levels.UpdateLevels());

        // Loading starts at the gap and still covers 50 numbers, 20 + 50 - 1 = 69, although 21 to
        // 50 are already stored.
        Assert.Equal(new LevelsLoadReport(true, 20, 69, 45, false), sync.Reporter.Loads[^1]);
        Assert.Equal(Enumerable.Range(1, 69), sync.StoredNumbers());
    }

    [Fact]
    public void ALevelTheContentDatabaseLacksForGoodDoesNotHoldThePlayerAtTheEndOfWhatIsStored()
    {
        _content.RemoveLevel(60);
        _content.Save();
        using var sync = Harness("file");
        sync.Run(sync.Levels.UpdateLevels());
        for (var batch = 0; batch < 3; batch++)
        {
            // Every stored level completed: a batch is always due.
            sync.Complete(sync.StoredNumbers());
            sync.Run(sync.Levels.UpdateLevels());
        }

        // Range(61, 70) means 70 numbers from 61, so 61 to 130: everything the content has except
        // level 60. The gap does not count as a failed load either.
        Assert.Equal([.. Enumerable.Range(1, 59), .. Enumerable.Range(61, 70)], sync.StoredNumbers());
        Assert.All(sync.Reporter.Loads, load => Assert.True(load.Successful));
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void AVersionCheckThatCouldNotBeMadeIsTriedAgainAtTheNextSync(string source)
    {
        using var sync = Harness(source);
        sync.Run(sync.Levels.UpdateLevels());
        MakeUnreachable(source);
        sync.Run(sync.Levels.UpdateLevels());
        // The date must stay unset after a failed check, or the next comparison would be put off
        // for an hour.
        Assert.Null(sync.Run(sync.Preferences.GetDateAsync(LevelsManager.LastCheckLevelsVersionsKey)));

        Restore(source);
        _content.SetLevel(4, version: 2, ballsNumber: 9);
        _content.Save();
        // The clock is not advanced here: the check runs at once because no earlier one was
        // recorded.
        sync.Run(sync.Levels.UpdateLevels());

        Assert.Equal(2, sync.Run(sync.Database.GetLevel(4))!.Version);
        Assert.NotNull(sync.Run(sync.Preferences.GetDateAsync(LevelsManager.LastCheckLevelsVersionsKey)));
    }

    [Fact]
    public void AnEmptyReloadPublishesTheStoredLevels()
    {
        using var sync = Harness("file");
        sync.Run(sync.Levels.UpdateLevels());
        // An empty object is a readable source without levels, unlike an outage. The reload must
        // neither delete the stored levels nor publish an empty list.
        File.WriteAllText(_content.Path, "{}");

        sync.Run(sync.Levels.ReloadLevels());

        Assert.Equal(50, sync.StoredNumbers().Length);
        Assert.Equal(50, sync.Reporter.Published[^1]!.Length);
    }

    [Fact]
    public void TwoSyncsAtOnceLoadOnce()
    {
        using var sync = Harness("file");
        // Neither task is awaited before the other is started, so the second call meets a sync
        // that may still be under way; a second load would add a second report.
        var first = sync.Levels.UpdateLevels();
        var second = sync.Levels.UpdateLevels();
        sync.Run(Task.WhenAll(first, second));

        Assert.Single(sync.Reporter.Loads);
        Assert.Equal(50, sync.StoredNumbers().Length);
    }

    [Fact]
    public void OnlyTheChangedLevelsAreFetchedWhenSoConfigured()
    {
        var config = new LevelsLoadingConfig
        {
            loadNumber = 30,
            updateByVersionNumber = 10,
            leftBeforeLoadNumber = 5,
            isLoadAllRemote = false,
            isUpdateOnlyChanged = true,
        };
        using var sync = Harness("file", new TunedRemoteConfig(config));
        sync.Run(sync.Levels.UpdateLevels());
        Assert.Equal(Enumerable.Range(1, 30), sync.StoredNumbers());
        // Nothing has changed yet; this sync records the version check, which is why the clock has
        // to move before the edits can be noticed.
        sync.Run(sync.Levels.UpdateLevels());
        _content.SetLevel(5, version: 3, ballsNumber: 7);
        _content.SetLevel(12, version: 3, ballsNumber: 7);
        _content.Save();
        sync.Clock.Advance(TimeSpan.FromHours(2));

        sync.Run(sync.Levels.UpdateLevels());

        Assert.Equal((3, 7), (sync.Run(sync.Database.GetLevel(5))!.Version, sync.Run(sync.Database.GetLevel(5))!.BallsNumber));
        // No level is completed, so the 10 compared levels are 1 to 10: level 5 is updated, while
        // 12 lies beyond them and keeps version 1.
        Assert.Equal(1, sync.Run(sync.Database.GetLevel(12))!.Version);
        // The report names the whole compared range, not just the one changed level. The single
        // published list dates from the first sync, so such an update publishes nothing.
        Assert.Equal(new LevelsLoadReport(true, 1, 10, -1, false), sync.Reporter.Loads[^1]);
        Assert.Single(sync.Reporter.Published);
    }

    [Fact]
    public void ACancelledSyncStoresNothing()
    {
        using var sync = Harness("file");

        // The token is cancelled before the call, and ThrowsAny also accepts derived exceptions
        // such as TaskCanceledException.
        Assert.ThrowsAny<OperationCanceledException>(() => sync.Run(sync.Levels.UpdateLevels(cancellationToken: new CancellationToken(true))));
        Assert.Equal(0, sync.Run(sync.Database.GetLevelsNumber()));
    }

    [Fact]
    public void ALoadThatHasStartedRunsToItsEndWhenTheCallerCancels()
    {
        using var sync = Harness("file");
        using var cancel = new CancellationTokenSource();
        // Cancelling from inside the progress step makes sure the load has already begun, so the
        // token is still live when UpdateLevels starts.
        sync.Related.DuringProgressSync = cancel.Cancel;

        sync.Run(sync.Levels.UpdateLevels(cancellationToken: cancel.Token));

        Assert.Equal(50, sync.StoredNumbers().Length);
        Assert.True(sync.Reporter.Loads.Single().Successful);
        Assert.Equal(50, sync.Reporter.Published.Single()!.Length);
    }

    [Fact]
    public void EachLoadIsSentToAnalyticsWithItsPropertiesInOrder()
    {
        var analytics = new Pellix.Tests.App.RecordingAnalytics();

        new LevelsReporter(analytics).TrackLoadedLevels(new LevelsLoadReport(false, 51, 100, -1, true));

        var (name, properties) = Assert.Single(analytics.Events);
        Assert.Equal("LoadedLevels", name);
        // Both comparisons are by position, so reordering the properties fails the test. The
        // connection type is not in the report; the reporter adds it.
        Assert.Equal(
            ["Successful", "First Level Number", "Last Level Number", "Last Completed Level Number", "Internet Connection Type", "IsRefresh"],
            properties!.Keys);
        Assert.Equal([false, 51, 100, -1, "WiFi or Cable", true], properties.Values);
    }

    /// <summary>
    /// The server is created before the harness because the lambda reads its address. A null config
    /// leaves the harness with the built-in loading settings.
    /// </summary>
    private SyncHarness Harness(string source, Pellix.Data.RemoteConfig.IRemoteConfig? config = null)
    {
        if (source == "http")
        {
            _server = new LoopbackContentServer(_content.Path);
        }

        return new SyncHarness(_temp, background => source == "http"
            ? new HttpContentTree(_server!.Address, _http)
            : new FileContentTree(_content.Path, _temp.File("copy.json"), background), config);
    }

    /// <summary>
    /// The file is renamed and not deleted, so Restore can bring the same content back. Do not call
    /// Save in between: it would write a new file at the old path, and the move in Restore would
    /// throw because its target exists.
    /// </summary>
    private void MakeUnreachable(string source)
    {
        if (source == "http")
        {
            _server!.Stop();
        }
        else
        {
            File.Move(_content.Path, _content.Path + ".away");
        }
    }

    private void Restore(string source)
    {
        if (source == "http")
        {
            _server!.Start();
            return;
        }

        File.Move(_content.Path + ".away", _content.Path);
    }
}
