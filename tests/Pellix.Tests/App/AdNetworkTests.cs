using Pellix.App.Ads;
using Pellix.App.Social;
using Pellix.App.Wallet;
using Pellix.Platform.Settings;
using Pellix.Platform.Social;
using Pellix.Ui.PopUps;

namespace Pellix.Tests.App;

public sealed class AdNetworkTests : IDisposable
{
    private readonly ShellBench _bench = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// The reward is reported in both cases, even when onPlayed is not called, so it hangs on the
    /// ad being shown and not on it being watched. The way it was closed decides between finish and
    /// an error. No frame is run, so these reports arrive before ShowRewardedVideo returns.
    /// </summary>
    [Theory]
    [InlineData(true, "reward rewardedVideo|finish rewardedVideo")]
    [InlineData(false, "reward rewardedVideo|error Closed")]
    public void The_mediation_video_reports_its_reward_as_it_starts(bool playedToTheEnd, string heard)
    {
        var sheet = new InstantAdSheet { PlaysToTheEnd = playedToTheEnd };
        var network = new YoDoService(sheet, new ServiceSettings());
        network.Init();
        network.SetRewardedVideoListener(Listener());

        network.ShowRewardedVideo();

        Assert.Equal(heard, string.Join('|', _heard));
        Assert.False(sheet.ClosableEarly);
    }

    [Fact]
    public void The_second_network_loads_on_demand_reports_through_the_main_loop_and_can_be_closed_early()
    {
        var sheet = new InstantAdSheet { PlaysToTheEnd = false };
        var network = new HuaweiAdsService(sheet, new ServiceSettings(), _bench.MainThread);
        network.Init();
        network.SetRewardedVideoListener(Listener());

        // Nothing has been loaded yet, so the request must not reach the sheet.
        network.ShowRewardedVideo();
        Assert.Empty(sheet.Shown);
        _bench.MainThread.Post(network.LoadRewardedVideo);
        // Loading takes some frames; 40 leave it time to become ready.
        for (var frame = 0; frame < 40; frame++)
        {
            _bench.Frame();
        }

        Assert.True(network.IsRewardedVideoReady);
        Assert.Equal(["ready house-rewarded"], _heard);
        _bench.MainThread.Post(network.ShowRewardedVideo);
        // One frame runs the posted call, and another gives reports posted meanwhile their turn.
        _bench.Frame();
        _bench.Frame();
        // Closed early, the ad still reports finish, but no reward comes before it.
        Assert.Equal(["ready house-rewarded", "start house-rewarded", "finish house-rewarded"], _heard);
        Assert.True(sheet.ClosableEarly);
        Assert.False(network.IsBannerAvailable || network.IsOfferwallAvailable);
    }

    [Theory]
    [InlineData("mediation")]
    [InlineData("on demand")]
    public void A_listener_removed_while_its_ads_show_hears_nothing_more_of_them(string kind)
    {
        var sheet = new HeldAdSheet();
        IAdsService network = kind == "mediation" ? new YoDoService(sheet, new ServiceSettings()) : new HuaweiAdsService(sheet, new ServiceSettings(), _bench.MainThread);
        network.Init();
        network.SetRewardedVideoListener(Listener());
        network.SetInterstitialListener(new InterstitialAdsListener { OnStart = id => _heard.Add($"start {id}"), OnFinish = id => _heard.Add($"finish {id}") });
        // Both kinds of service go through the same load and show steps, so one test body serves
        // the two cases.
        _bench.MainThread.Post(network.LoadRewardedVideo);
        _bench.MainThread.Post(network.LoadInterstitial);
        Frames(40);
        _bench.MainThread.Post(network.ShowRewardedVideo);
        _bench.MainThread.Post(network.ShowInterstitial);
        Frames(2);
        Assert.Equal(2, sheet.Open.Count);
        // Taken as a baseline because the services report different things before the listeners
        // are removed; what counts is that nothing is added later.
        var heardWhileListening = _heard.Count;

        network.RemoveRewardedVideoListener();
        network.RemoveInterstitialListener();
        sheet.PlayAndCloseAll();
        // Gives reports that travel through the main loop time to arrive, or a late one would go
        // unnoticed.
        Frames(2);

        Assert.Equal(heardWhileListening, _heard.Count);
    }

    [Fact]
    public void Social_login_pays_once_and_a_failed_profile_query_answers_with_nothing()
    {
        // The pop-up manager is built from nulls, which works as long as nothing in this test
        // opens a pop-up.
        var wallet = new EngineWalletService(new PopUpManager(null!, null!, null!), new RecordingAnalytics(), new WalletStore(_bench.Folder, _bench.Log), _bench.MainThread, _bench.Log);
        var network = new LocalSocialNetwork(_bench.Folder, _bench.Log);
        var manager = new FacebookSocialNetworkManager(_bench.Preferences, wallet, network, _bench.Log);
        var answers = new List<bool>();
        manager.Configure();

        // Asked before any login, so the query has no profile to deliver and its callback must
        // stay silent.
        manager.GetUserInfo(_ => answers.Add(true));
        manager.LogIn(answers.Add);
        manager.LogIn(answers.Add);
        manager.LogOut();
        manager.LogIn(answers.Add);
        _bench.Frame();

        // Four calls above were given a callback that adds to the list, and two entries result,
        // both true.
        Assert.Equal([true, true], answers);
        // Read after three LogIn calls with a LogOut between them, so a reward paid again on a
        // later login would raise the total.
        Assert.Equal(100, wallet.GetCurrencyValue("diamond"));
        // A second manager over the same preferences already knows of the reward, so the mark
        // outlives the manager that paid.
        Assert.True(new FacebookSocialNetworkManager(_bench.Preferences, wallet, network, _bench.Log).ReceivedReward);
        UserInfo? info = null;
        manager.GetUserInfo(i => info = i);
        Assert.Equal(LocalSocialNetwork.DefaultName, info?.name);
    }

    /// <summary>
    /// Writes each report as a word followed by the id, or by the message for an error, which is
    /// the form the expected strings use.
    /// </summary>
    private RewardedAdsListener Listener() => new()
    {
        OnReady = id => _heard.Add($"ready {id}"),
        OnStart = id => _heard.Add($"start {id}"),
        OnReward = id => _heard.Add($"reward {id}"),
        OnFinish = id => _heard.Add($"finish {id}"),
        OnError = message => _heard.Add($"error {message}"),
    };

    private void Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            _bench.Frame();
        }
    }

    /// <summary>An ad sheet that keeps its ads on screen until the test plays and closes them.</summary>
    private sealed class HeldAdSheet : IHouseAdSheet, IHouseAdPlayback
    {
        public bool IsPaused { get; set; }

        public bool IsBannerShown => false;

        public List<(Action Played, Action<bool> Closed)> Open { get; } = [];

        /// <summary>
        /// Reports the ad as shown at once but stores the other two callbacks, which leaves it
        /// open. The sheet returns itself as the playback.
        /// </summary>
        public IHouseAdPlayback Show(HouseAdKind kind, bool closableEarly, Action onShown, Action onPlayed, Action<bool> onClosed)
        {
            onShown();
            Open.Add((onPlayed, onClosed));
            return this;
        }

        /// <summary>
        /// Plays each open ad to its end and closes it, in the order shown. Entries stay in the
        /// list, so a second call would repeat their callbacks. A callback must not show another ad
        /// meanwhile, since adding to the list during the loop makes it throw.
        /// </summary>
        public void PlayAndCloseAll()
        {
            foreach (var (played, closed) in Open)
            {
                played();
                closed(true);
            }
        }

        public void ShowBanner()
        {
        }

        public void HideBanner()
        {
        }
    }

    /// <summary>An ad sheet whose player watches at once, to the end or not.</summary>
    private sealed class InstantAdSheet : IHouseAdSheet, IHouseAdPlayback
    {
        public bool IsPaused { get; set; }

        public bool PlaysToTheEnd { get; init; }

        public bool ClosableEarly { get; private set; }

        public List<HouseAdKind> Shown { get; } = [];

        public bool IsBannerShown => false;

        /// <summary>
        /// Runs the callbacks in the order shown, played, closed before returning, so the caller
        /// receives the playback when the ad is already over. Played is skipped for an ad closed
        /// early, and closed carries the same flag. ClosableEarly keeps the value of the latest
        /// call.
        /// </summary>
        public IHouseAdPlayback Show(HouseAdKind kind, bool closableEarly, Action onShown, Action onPlayed, Action<bool> onClosed)
        {
            Shown.Add(kind);
            ClosableEarly = closableEarly;
            onShown();
            if (PlaysToTheEnd)
            {
                onPlayed();
            }

            onClosed(PlaysToTheEnd);
            return this;
        }

        public void ShowBanner()
        {
        }

        public void HideBanner()
        {
        }
    }
}
