/*
 * Checks which services the started game hands out: the store setting picks the remote
 * configuration, the ad network and the hosted analytics, while the ad facade and the sound player
 * stay the same objects over a scene load. Both tests resolve services between Start and Launch,
 * so the container must be usable before the first scene.
 */
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Ads;
using Pellix.App.Analytics;
using Pellix.App.Audio;
using Pellix.App.Purchases;
using Pellix.App.Wallet;
using Pellix.Data.RemoteConfig;
using Pellix.Tests.Platform;
using Pellix.Tools.Headless;

namespace Pellix.Tests.App;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters here because the
/// Instance properties are static and shared by the games of a process.
/// </summary>
[Collection(nameof(SerialGames))]
public sealed class CompositionTests
{
    [Theory]
    [InlineData("main", typeof(FirebaseRemoteConfig), typeof(YoDoService), true)]
    [InlineData("alternative", typeof(DumbRemoteConfig), typeof(HuaweiAdsService), false)]
    public void The_store_variant_swaps_configuration_ad_network_and_hosted_analytics(string store, Type config, Type ads, bool hosted)
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("settings.json"), JsonSerializer.Serialize(new { store }));
        using var game = HeadlessGame.Start(new GameOptions(data.Path, Seed: 1), ShellProbe.Configure);
        var services = game.Runner.Stage.Services;

        Assert.IsType(config, services.GetRequiredService<IRemoteConfig>());
        Assert.IsType(ads, services.GetRequiredService<IAdsService>());
        Assert.Same(services.GetRequiredService<IWalletService>(), services.GetRequiredService<IWalletService>());
        // Each request makes a new ad service, unlike the wallet above, which has to be one shared
        // object.
        Assert.NotSame(services.GetRequiredService<IAdsService>(), services.GetRequiredService<IAdsService>());
        // Both sides are negated: for "main" the expected value is false, so
        // IsSubscriptionAvailable must return true, and for "alternative" it must return false.
        Assert.Equal(!hosted, services.GetRequiredService<IInAppPurchasesManager>().IsSubscriptionAvailable() is false);

        services.GetRequiredService<IAnalyticsService>().LogEarnCurrencyEvent("diamond", 5);
        game.Runner.Launch();
        game.Runner.Shutdown();
        // Read after Shutdown. Without hosted analytics the file must not exist at all, while the
        // attribution file is written for both stores.
        Assert.Equal(hosted, File.Exists(data.File("analytics-hosted.jsonl")));
        Assert.Contains("\"start\"", File.ReadAllText(data.File("attribution.jsonl")));
    }

    [Fact]
    public void The_ad_facade_and_the_sound_player_are_the_persistent_ones_and_outlive_scene_loads()
    {
        using var data = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions(data.Path, Seed: 1), ShellProbe.Configure);
        var stage = game.Runner.Stage;
        var audio = Assert.IsType<AudioManager>(stage.Services.GetRequiredService<IAudioManager>());
        Assert.Same(AdsManager.Instance, stage.Services.GetRequiredService<IAdsManager>());
        Assert.Same(AudioManager.Instance, audio);
        // A null parent means the node hangs under no scene root that a load could replace.
        Assert.Equal(("AudioManager", null), (audio.Node.Name, audio.Node.Parent));
        Assert.NotEmpty(audio.Sounds);

        game.Runner.Launch();

        Assert.True(audio.IsAlive);
        Assert.Same(audio, AudioManager.Instance);
        Assert.Same(audio, Assert.Single(stage.FindAll<AudioManager>()));
        game.Runner.Shutdown();
    }
}
