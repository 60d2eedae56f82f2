/*
 * Stands in for the analytics, the store sheet and the reported level, and gathers the scheduler,
 * clocks and data folder that shell services run on. The recording types keep calls in lists for
 * tests to compare. ShellBench ties its parts to one temporary folder and one game clock, and work
 * posted to its scheduler waits until a test calls Frame.
 */
using Microsoft.Extensions.Time.Testing;
using Pellix.App.Analytics;
using Pellix.App.Purchases;
using Pellix.Data.Preferences;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;
using Pellix.Platform.Storage;
using Pellix.Platform.Store;
using Pellix.Tests.Platform;

namespace Pellix.Tests.App;

/// <summary>Reports kept in memory, as the channels would receive them.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService
{
    /// <summary>
    /// Holds LogEvent calls only; currency and level reports go to Hosted as one line of text each,
    /// such as "spend SkipLevel diamond 50".
    /// </summary>
    public List<(string Name, IReadOnlyDictionary<string, object>? Properties)> Events { get; } = [];

    public List<string> Hosted { get; } = [];

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object>? properties = null) => Events.Add((eventName, properties));

    /// <summary>
    /// User properties are dropped in all three overloads, so a test cannot assert on them here.
    /// </summary>
    public void IncreaseUserProperty(string property, float value)
    {
    }

    public void SetUserProperty(string property, int value)
    {
    }

    public void SetUserProperty(string property, string value)
    {
    }

    public void LogEarnCurrencyEvent(string currencyName, int value) => Hosted.Add($"earn {currencyName} {value}");

    public void LogSpendCurrencyEvent(string purchasedItem, string currencyName, int value) => Hosted.Add($"spend {purchasedItem} {currencyName} {value}");

    public void LogLevelUpEvent(string character, int levelNumber) => Hosted.Add($"level {character} {levelNumber}");
}

/// <summary>A store sheet whose player answers as told, and which remembers what it was asked.</summary>
internal sealed class ScriptedStoreSheet : IStoreSheet
{
    public bool Buys { get; set; } = true;

    public List<(string Product, string? Replacing)> Asked { get; } = [];

    /// <summary>
    /// Records the request first, then answers before returning, so the caller's callback runs
    /// inside its own call to Ask.
    /// </summary>
    public void Ask(StoreProduct product, StoreProduct? replacing, Action<bool> answer)
    {
        Asked.Add((product.Id, replacing?.Id));
        answer(Buys);
    }
}

/// <summary>The seams a shell service runs on, over one temporary data folder and a clock the test moves.</summary>
internal sealed class ShellBench : IDisposable
{
    private readonly TempFolder _temp = new();

    /// <summary>
    /// Clock and Log have initialisers, which run before this body. Folder and MainThread must be
    /// set before Preferences, which takes both.
    /// </summary>
    public ShellBench()
    {
        Folder = new DataFolder(_temp.Path);
        MainThread = new FrameScheduler(Clock);
        Preferences = new EnginePreferences(new KeyValueFile(Folder, new SettledBackgroundWork(), Log), MainThread);
    }

    public EngineLog Log { get; } = new(TextWriter.Null);

    public GameClock Clock { get; } = new();

    /// <summary>
    /// Wall time starts at 15:00 UTC and is separate from Clock: Frame does not move it, so a test
    /// that needs a later date advances it itself.
    /// </summary>
    public FakeTimeProvider Wall { get; } = new(new DateTimeOffset(2027, 3, 1, 15, 0, 0, TimeSpan.Zero)) { };

    public DataFolder Folder { get; }

    public FrameScheduler MainThread { get; }

    public IPreferences Preferences { get; }

    public PurchaseEnvironment Environment(bool alternativeStore = false) => new(MainThread, Wall, Log, alternativeStore);

    /// <summary>Runs posted work and due waits, as a frame would.</summary>
    public void Frame()
    {
        // The previous context is put back even when posted work throws, so the test's own awaits
        // do not resume on the frame's context.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(new FrameSynchronizationContext(MainThread));
        try
        {
            // Time moves by a sixtieth of a second before the scheduler runs, so a wait that ends
            // within this step is already due.
            Clock.Advance(TimeSpan.FromSeconds(1.0 / 60));
            MainThread.RunPostedAndDue();
            MainThread.MarkUpdatesRun();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void Dispose() => _temp.Dispose();
}

/// <summary>A report level fixed by the test.</summary>
internal sealed class FixedLevel(int number) : IReportedLevel
{
    public Task<int> GetLevelNumber() => Task.FromResult(number);
}
