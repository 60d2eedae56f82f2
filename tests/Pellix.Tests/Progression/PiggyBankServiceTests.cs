using Microsoft.Extensions.Time.Testing;
using Pellix.App.Purchases;
using Pellix.Data.RemoteConfig;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;
using Pellix.Platform.Config;
using Pellix.Platform.Storage;
using Pellix.Progression.PiggyBank;
using Pellix.Tests.Platform;

namespace Pellix.Tests.Progression;

/// <summary>The bank's capacity, break window and purchase, kept in the real settings file across restarts.</summary>
public sealed class PiggyBankServiceTests : IDisposable
{
    private readonly ProgressionHarness _world = new();
    private readonly RecordingNotifications _notifications = new();
    private readonly StubStore _store = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheBankStopsAtItsCapacityAndOpensItsWindowOnce()
    {
        var bank = Bank();
        var changes = new List<bool>();
        bank.OnOverflowStateChange += changes.Add;

        bank.AddDiamondsToPiggyBank(550);
        // 550 plus 80 would be 630, but the bank stops at 600 and opens its window. The further 10
        // must neither raise the total nor report the overflow a second time.
        bank.AddDiamondsToPiggyBank(80);
        bank.AddDiamondsToPiggyBank(10);
        _world.Restart();
        var reopened = Bank();

        Assert.Equal((600, true), (reopened.Diamonds, reopened.CanSmash));
        Assert.Equal([true], changes);
        Assert.Equal(_world.Now.AddMinutes(1440), reopened.PiggyBankResetDate, TimeSpan.FromSeconds(1));
        // The reminder is set for 720 minutes, halfway through the 1440-minute window.
        Assert.Contains($"SchedulePiggyBankTimeEndNotification {_world.Now.AddMinutes(720):yyyy-MM-dd HH:mm}", _notifications.Calls);

        // The last moment of the window still counts as open; expiry begins only after it, hence
        // the extra second.
        _world.Clock.Advance(TimeSpan.FromMinutes(1440));
        Assert.False(reopened.IsSmashExpired);
        _world.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(reopened.IsSmashExpired);
    }

    [Fact]
    public void NoShareCanWrapTheBankOrTakeItBelowEmpty()
    {
        var bank = Bank();
        bank.AddDiamondsToPiggyBank(10);
        bank.AddDiamondsToPiggyBank(-50);
        Assert.Equal(0, bank.Diamonds);

        bank.AddDiamondsToPiggyBank(10);
        // Plain int addition of 10 and int.MaxValue would wrap to a large negative number. The
        // bank must end full at 600 instead, and the restart proves that this is also what was
        // saved.
        bank.AddDiamondsToPiggyBank(int.MaxValue);
        _world.Restart();

        Assert.Equal((600, true), (Bank().Diamonds, Bank().CanSmash));
    }

    [Fact]
    public void BreakingTwiceHooksOnceSoASuccessRunsOnce()
    {
        var bank = Bank();
        bank.AddDiamondsToPiggyBank(600);
        var (smashed, forwarded, changes) = (0, 0, new List<bool>());
        bank.OnSmashed += () => smashed++;
        // Attached after the bank was filled, so the true raised by the fill is not in the list.
        bank.OnOverflowStateChange += changes.Add;
        bank.PurchaseSuccessHandler += _ => forwarded++;

        bank.BreakPiggyBank();
        // The failed purchase comes between breaks so that hooks left over from the first attempt
        // would show up as a second smash when the success arrives.
        _store.PurchaseFailHandler!.Invoke(InAppPurchase.PiggyBankSmash.GetProductId());
        bank.BreakPiggyBank();
        bank.BreakPiggyBank();
        _store.PurchaseSuccessHandler!.Invoke(InAppPurchase.PiggyBankSmash);

        Assert.Equal((1, 1), (smashed, forwarded));
        Assert.Equal([false, false], changes);
        Assert.Equal((0, false), (bank.Diamonds, _world.Preferences.HasKey(PiggyBankService.ResetDateKey)));
        // A handler still attached here would let a later purchase reach this bank again.
        Assert.Null(_store.PurchaseSuccessHandler);
    }

    [Fact]
    public void AnUnreadableWindowDateCountsAsNoWindow()
    {
        // Month 31 and hour 99 cannot be parsed. The date falls back to its default, which lies
        // far in the past, so the service must treat it as no window or the bank would look
        // expired.
        _world.Preferences.SetString(PiggyBankService.ResetDateKey, "31/31/31 99:99");

        var bank = Bank();

        Assert.Equal((default, false), (bank.PiggyBankResetDate, bank.IsSmashExpired));
    }

    // The container is named by its member: a number, or the name in other letters, keeps the piggy bank.
    [Theory]
    [InlineData("DiamondsBox", DiamondsCollectionContainer.DiamondsBox)]
    [InlineData("0", DiamondsCollectionContainer.PiggyBank)]
    [InlineData("diamondsbox", DiamondsCollectionContainer.PiggyBank)]
    public async Task TheContainerIsReadByItsNameOnly(string remote, DiamondsCollectionContainer expected)
    {
        using var temp = new TempFolder();
        var source = temp.File("remote.json");
        await File.WriteAllTextAsync(source, $$"""{ "diamonds_collection_container": "{{remote}}" }""");
        var service = new LocalRemoteConfigService(
            new DataFolder(temp.File("data")), source, new HttpClient(), new ThreadPoolBackgroundWork(), new FakeTimeProvider(), new EngineLog(TextWriter.Null));
        var config = new FirebaseRemoteConfig(service, new EngineLog(TextWriter.Null), developmentMode: false);
        // The fetch has to finish before Bank(config) is called, because that helper reads the
        // config values once while building the service.
        await config.FetchDataAsync();

        Assert.Equal(expected, Bank(config).DiamondsCollectionContainer);
    }

    private PiggyBankService Bank(IRemoteConfig? config = null)
    {
        var bank = new PiggyBankService(_store, config ?? new DumbRemoteConfig(), _notifications, _world.Preferences, new RecordingAnalytics(), _world.Clock);
        // The limits and the container come from the config, so they are loaded before any test
        // touches the bank.
        bank.UpdateRemoteConfigValues();
        return bank;
    }
}
