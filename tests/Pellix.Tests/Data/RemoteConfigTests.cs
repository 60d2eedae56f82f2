/*
 * Checks which value the remote configuration answers with: the built-in default, a fetched
 * override or one stored by an earlier instance. Config and Service build the objects under test
 * over one data folder per test, so a second instance can find what the first one stored. A test
 * writes its JSON source, awaits FetchDataAsync and only then reads the getters, because building
 * a config does not fetch. Problems are expected as log warnings and not as exceptions, so tests
 * that check one pass a StringWriter to whichever object reports it, the config or the service.
 */
using Microsoft.Extensions.Time.Testing;
using Pellix.Data.Levels;
using Pellix.Data.RemoteConfig;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;
using Pellix.Platform.Config;
using Pellix.Platform.Storage;
using Pellix.Tests.Platform;

namespace Pellix.Tests.Data;

public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so stored values are shared
    /// between the configs of one test but not between tests.
    /// </summary>
    private readonly TempFolder _temp = new();
    private readonly HttpClient _http = new();

    public void Dispose()
    {
        _http.Dispose();
        _temp.Dispose();
    }

    [Fact]
    public void AllFortyFourKeysAnswerWithTheirDefaults()
    {
        var config = Config();

        // The count and the cast of 44 at the end of this test belong together: a member added
        // with the number 44 breaks both lines.
        Assert.Equal(44, Enum.GetValues<Parameter>().Length);
        Assert.All(Enum.GetValues<Parameter>(), p => Assert.NotNull(config.GetString(p)));
        Assert.Equal(26, config.GetInt(Parameter.LevelsVersion));
        Assert.Equal(0.3f, config.GetFloat(Parameter.ProbabilityShowingSubscription));
        Assert.True(config.GetBool(Parameter.IsShowAds));
        Assert.False(config.GetBool(Parameter.IsShowFaceboookButton));
        Assert.Equal(20, config.GetInt(Parameter.PiggyBankBonusDiamonds));
        // The key is written differently from the member name, so it has to be looked up and
        // cannot be derived from the name.
        Assert.Equal("is_show_facebook_button", ParameterKey.GetKey(Parameter.IsShowFaceboookButton));
        Assert.Equal(9, config.GetClassArray<int>(Parameter.ShopDiamondsOrder).Length);
        Assert.Equal(10, config.GetDictionary<int, ShopItem>(Parameter.ShopDiamondsData).Count);
        Assert.Throws<ArgumentException>(() => ParameterKey.GetKey((Parameter)44));
    }

    [Fact]
    public void TheLoadingDefaultKeepsItsCapitalKeysSoBothFlagsReadFalse()
    {
        var loading = Config().GetClass<LevelsLoadingConfig>(Parameter.LevelsLoadingConfig);

        // LevelSyncTests counts on these defaults: batches of 50, a new batch at 5 left and
        // versions compared at most once in 1 hour. Changing them here moves the ranges expected
        // there.
        Assert.Equal((50, 20, 5, 1), (loading.loadNumber, loading.updateByVersionNumber, loading.leftBeforeLoadNumber, loading.versionsExpirationInHours));
        Assert.True(loading.isLoadAllRemote);
        Assert.False(loading.isUpdatePrevious);
        Assert.False(loading.isUpdateNext);
    }

    [Fact]
    public async Task AnOverrideAppliesAfterTheFetchAndSurvivesARestart()
    {
        var source = _temp.File("source.json");
        // Override values are text even for numbers and flags; "NO" has to read as false.
        await File.WriteAllTextAsync(source, """{ "ads_loading_timeout": "12", "shows_ads": "NO", "initial_theme": "Light" }""");
        var config = Config(source);
        // Still the default 7 although the source already says 12, since nothing is read from the
        // source before the fetch.
        Assert.Equal(7, config.GetInt(Parameter.AdsLoadingTimeout));

        await config.FetchDataAsync();
        Assert.Equal(12, config.GetInt(Parameter.AdsLoadingTimeout));
        Assert.False(config.GetBool(Parameter.IsShowAds));

        // With the source gone and no second fetch, the restarted config can get 12 only from the
        // data folder.
        File.Delete(source);
        var restarted = Config(source);
        Assert.Equal(12, restarted.GetInt(Parameter.AdsLoadingTimeout));
        // The fallback passed in is Dark, so Light proves that the stored value was read.
        Assert.Equal(Theme.Light, restarted.GetEnum(Parameter.InitialTheme, Theme.Dark));
    }

    [Fact]
    public async Task ALaunchWithinTheCacheWindowReportsTheFetchAsWaitingAndKeepsTheActiveValues()
    {
        var source = _temp.File("source.json");
        await File.WriteAllTextAsync(source, """{ "ads_loading_timeout": "12" }""");
        var clock = new FakeTimeProvider(new DateTimeOffset(2027, 3, 1, 15, 0, 0, TimeSpan.Zero));
        await Config(source, clock).FetchDataAsync();
        clock.Advance(TimeSpan.FromMinutes(20));

        // The service is held in a variable because the outcome of the fetch is read from its
        // LastFetch; the config's own fetch returns normally even when throttled.
        var service = Service(source, clock);
        var relaunched = new FirebaseRemoteConfig(service, new EngineLog(TextWriter.Null), developmentMode: false);
        await relaunched.FetchDataAsync();

        Assert.Equal((RemoteFetchStatus.Failure, RemoteFetchFailure.Throttled), (service.LastFetch.Status, service.LastFetch.Failure));
        // The first fetch at 15:00 opens a window of one hour. The relaunch at 15:20 falls inside
        // it, so waiting ends at 16:00, and FetchTime stays at the 15:00 of the fetch that
        // succeeded.
        Assert.Equal(new DateTimeOffset(2027, 3, 1, 16, 0, 0, TimeSpan.Zero), service.LastFetch.ThrottledEndTime);
        Assert.Equal(new DateTimeOffset(2027, 3, 1, 15, 0, 0, TimeSpan.Zero), service.LastFetch.FetchTime);
        Assert.Equal(12, relaunched.GetInt(Parameter.AdsLoadingTimeout));
    }

    [Fact]
    public async Task AFetchWhoseSourceCannotBeReadKeepsTheActiveValuesAndSaysWhy()
    {
        var source = _temp.File("unreadable");
        // A directory under the source's name makes the path exist while reading it as a file
        // fails, which is a different case from a missing source.
        Directory.CreateDirectory(source);
        var log = new StringWriter();
        var config = new FirebaseRemoteConfig(Service(source, null), new EngineLog(log), developmentMode: false);

        await config.FetchDataAsync();

        Assert.Equal(FirebaseRemoteConfig.GetDefaults()["ads_loading_timeout"], $"{config.GetInt(Parameter.AdsLoadingTimeout)}");
        Assert.Contains("[Warning] The remote values could not be fetched", log.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task FetchedValuesThatCannotBeStoredStillApplyWithAWarning()
    {
        var source = _temp.File("source.json");
        await File.WriteAllTextAsync(source, """{ "ads_loading_timeout": "12" }""");
        var log = new StringWriter();
        var config = new FirebaseRemoteConfig(Service(source, null, log), new EngineLog(TextWriter.Null), developmentMode: false);
        // The directory occupies the name of the temporary file used for saving, so the save fails
        // while the fetch itself succeeds. It must be there before the fetch, and the warning
        // comes from the service, which is why the log goes to Service here.
        Directory.CreateDirectory(_temp.File("data/remote-config.json.tmp"));

        await config.FetchDataAsync();

        Assert.Equal(12, config.GetInt(Parameter.AdsLoadingTimeout));
        Assert.Contains("[Warning] remote-config.json could not be saved", log.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("ads_loading_timeout", "abc")]
    [InlineData("ads_loading_timeout", "7.5")]
    [InlineData("initial_theme", "light")]
    [InlineData("initial_theme", "3")]
    public async Task JunkFallsBackToTheDefault(string key, string junk)
    {
        var source = _temp.File("source.json");
        // With two dollar signs, single braces stay plain JSON and only the doubled ones are
        // filled in.
        await File.WriteAllTextAsync(source, $$"""{ "{{key}}": "{{junk}}", "probability_showing_subscription": "0.5" }""");
        var config = Config(source);

        await config.FetchDataAsync();

        Assert.Equal(7, config.GetInt(Parameter.AdsLoadingTimeout));
        Assert.Equal(Theme.Dark, config.GetEnum(Parameter.InitialTheme, Theme.Dark));
        // The valid neighbour still applies, 0.5 in place of the default 0.3, so falling back
        // concerns the one bad key and not the whole fetch.
        Assert.Equal(0.5f, config.GetFloat(Parameter.ProbabilityShowingSubscription));
    }

    // Each record, list or table the game reads: a fetched one it cannot read or use is the built-in one, with a warning naming it.
    [Theory]
    [InlineData("balls_config", "null")]
    [InlineData("balls_config", "{\"size\":")]
    [InlineData("bonus_button_periods", "[{\"fromLevel\":1,\"toLevel\":5,\"currency\":7,\"amount\":50}]")]
    [InlineData("shop_diamonds_order", "[10,\"many\"]")]
    [InlineData("shop_diamonds_data", "not a table")]
    [InlineData("throwers_delay", "{\"Sideways\":100}")]
    public async Task AFetchedRecordListOrTableThatCannotBeUsedGivesWayToTheBuiltInOneWithAWarning(string key, string junk)
    {
        var source = _temp.File("source.json");
        // The junk contains quotes and braces of its own, so it goes through the serializer to be
        // escaped; pasted into a template it would break the source file itself.
        await File.WriteAllTextAsync(source, System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { [key] = junk }));
        var log = new StringWriter();
        var config = new FirebaseRemoteConfig(Service(source, null), new EngineLog(log), developmentMode: false);
        await config.FetchDataAsync();

        Assert.Equal(Read(Config(), key), Read(config, key));
        Assert.Contains($"[Warning] The remote value of \"{key}\"", log.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task RecordsListsAndTablesThatDoNotReadGiveTheBuiltInValuesWithAWarning()
    {
        var source = _temp.File("source.json");
        // Two of these values are nested JSON and not text that holds JSON, so this covers the
        // other form in which a source may give a list or table.
        await File.WriteAllTextAsync(source, """{ "ads_config": "junk", "interstitial_display_periods": [null], "shop_diamonds_data": { "many": {} } }""");
        var log = new StringWriter();
        var config = new FirebaseRemoteConfig(Service(source, null), new EngineLog(log), developmentMode: false);

        await config.FetchDataAsync();

        Assert.Equal(4, config.GetClass<AdsSettings>(Parameter.AdsConfig).interstitialStartDisplayPassedLevelsNumber);
        // A partial read would show in the counts: the fetched list has one element against two
        // built in, and the fetched table has one entry against ten.
        Assert.Equal(2, config.GetClassArray<AdsSettings>(Parameter.InterstitialDisplayPeriods).Length);
        Assert.Equal(10, config.GetDictionary<int, ShopItem>(Parameter.ShopDiamondsData).Count);
        Assert.All(new[] { "ads_config", "interstitial_display_periods", "shop_diamonds_data" }, key => Assert.Contains($"[Warning] The remote value of \"{key}\"", log.ToString(), StringComparison.Ordinal));
    }

    [Fact]
    public async Task AnUnreachableSourceKeepsTheActiveValues()
    {
        // The path is never created. The fetch must still complete without throwing and leave the
        // default 7 in force.
        var config = Config(_temp.File("missing.json"));

        await config.FetchDataAsync();

        Assert.Equal(7, config.GetInt(Parameter.AdsLoadingTimeout));
    }

    [Fact]
    public async Task TheOfflineVariantShowsInterstitialsAfterTwoLevelsAndFetchesNothing()
    {
        var offline = new DumbRemoteConfig();

        await offline.FetchDataAsync();

        // The offline variant differs from the defaults here, 2 passed levels against 4, while the
        // levels version and the ads flag below match them.
        Assert.Equal(2, offline.GetClass<AdsSettings>(Parameter.AdsConfig).interstitialStartDisplayPassedLevelsNumber);
        Assert.Equal(4, Config().GetClass<AdsSettings>(Parameter.AdsConfig).interstitialStartDisplayPassedLevelsNumber);
        Assert.Equal(26, offline.GetInt(Parameter.LevelsVersion));
        Assert.True(offline.GetBool(Parameter.IsShowAds));
    }

    // The value as the game reads it, written out so that two reads compare.
    private static string Read(FirebaseRemoteConfig config, string key)
    {
        // Test data can carry only strings, while the getters need a type argument, so each key is
        // paired with its call here. A new key in the theory above needs its own arm, or the test
        // ends in the ArgumentException.
        object value = key switch
        {
            "balls_config" => config.GetClass<Pellix.Gameplay.Balls.BallConfig>(Parameter.BallsConfig),
            "bonus_button_periods" => config.GetClassArray<Pellix.Menus.LevelEnd.BonusButtonPeriod>(Parameter.BonusButtonPeriods),
            "shop_diamonds_order" => config.GetClassArray<int>(Parameter.ShopDiamondsOrder),
            "shop_diamonds_data" => config.GetDictionary<int, ShopItem>(Parameter.ShopDiamondsData),
            "throwers_delay" => config.GetDictionary<ThrowerType, int>(Parameter.ThrowersDelay),
            _ => throw new ArgumentException(key),
        };
        // Types such as ShopItem keep their data in public fields, which the serializer skips by
        // default. Without IncludeFields two different records would both be written as {} and
        // compare as equal.
        return System.Text.Json.JsonSerializer.Serialize(value, new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
    }

    private FirebaseRemoteConfig Config(string? source = null, TimeProvider? clock = null) =>
        new(Service(source, clock), new EngineLog(TextWriter.Null), developmentMode: false);

    /// <summary>
    /// Each call makes a new service over the same "data" folder, which is what lets a test imitate
    /// a restart. Without a clock argument the time stands still at the fake provider's fixed
    /// start. The HttpClient is shared, and the test class disposes of it.
    /// </summary>
    private LocalRemoteConfigService Service(string? source, TimeProvider? clock, TextWriter? log = null) =>
        new(new DataFolder(_temp.File("data")), source, _http, new ThreadPoolBackgroundWork(), clock ?? new FakeTimeProvider(), new EngineLog(log ?? TextWriter.Null));

    /// <summary>
    /// Numbering starts at 2, so an unset value of 0 cannot pass for Light or Dark.
    /// </summary>
    private enum Theme
    {
        Light = 2,
        Dark = 3,
        DarkLight = 4,
    }

    /// <summary>
    /// The fields are filled by name from the JSON of the configuration, so a renamed field would
    /// stay at 0.
    /// </summary>
    public sealed class AdsSettings
    {
        public int interstitialStartDisplayDaysNumber;
        public int interstitialStartDisplayPassedLevelsNumber;
        public int interstitialDisplayInterval;
    }

    public sealed class ShopItem
    {
        public int adsFreeDays;
        public bool hasGlow;
    }
}
