/*
 * Adapts the house ad sheet to IAdsService for a network whose load methods have nothing to do.
 * Init must come first, because readiness depends on it and on the no-fill setting. The
 * interstitial and rewarded show methods check readiness, then give the sheet callbacks that go
 * through Interstitial or Rewarded, which log the event and pass it to the current listener. These
 * callbacks run directly in the context the sheet calls them from; nothing is posted to the main
 * loop.
 */
using Pellix.Engine.Diagnostics;
using Pellix.Platform.Settings;

namespace Pellix.App.Ads;

/// <summary>
/// The mediation network: it keeps ads cached (loading type Auto) and reports through one handler per ad
/// kind. Its video cannot be skipped; the reward is reported as the video starts, as this network does.
/// </summary>
public sealed class YoDoService(IHouseAdSheet sheet, ServiceSettings settings, Log log) : IAdsService
{
    private Action<string>? _bannerHandler;
    private InterstitialAdsListener? _interstitial;
    private RewardedAdsListener? _rewarded;

    public LoadingType LoadingType => LoadingType.Auto;

    public bool IsInitialized { get; private set; }

    public string BannerPlacementId => "banner";

    public string InterstitialPlacementId => "video";

    public string RewardedVideoPlacementId => "rewardedVideo";

    public bool IsBannerAvailable => true;

    public bool IsBannerReady => Filled;

    public bool IsInterstitialAvailable => true;

    public bool IsInterstitialReady => Filled;

    public bool IsRewardedVideoAvailable => true;

    public bool IsRewardedVideoReady => Filled;

    public bool IsOfferwallAvailable => false;

    /// <summary>
    /// Worked out on each read and shared by the three readiness flags: false before Init, and
    /// false after it while AdsNoFill is true.
    /// </summary>
    private bool Filled => IsInitialized && !settings.AdsNoFill;

    public void Init() => IsInitialized = true;

    public void OnApplicationPause(bool isPaused)
    {
    }

    public void LoadBanner()
    {
    }

    public void ShowBanner()
    {
        sheet.ShowBanner();
        Banner("shown", "Banner ad has been shown successful.");
    }

    public void HideBanner() => sheet.HideBanner();

    public void SetBannerListener(BannerListener listener) => _bannerHandler = line => log.Info(line);

    public void RemoveBannerListener() => _bannerHandler = null;

    public void LoadInterstitial()
    {
    }

    public void ShowInterstitial()
    {
        // Not being ready ends in a silent return: neither OnError nor OnFinish is raised, so a
        // caller that waits for a callback must check readiness first.
        if (!IsInterstitialReady)
        {
            return;
        }

        sheet.Show(
            HouseAdKind.Interstitial,
            closableEarly: true,
            onShown: () => Interstitial("shown", "Interstital ad has been shown successful.", l => l.OnStart?.Invoke(InterstitialPlacementId)),
            onPlayed: () => { },
            onClosed: _ => Interstitial("close", "Interstital ad has been closed.", l => l.OnFinish?.Invoke(InterstitialPlacementId)));
    }

    public void SetInterstitialListener(InterstitialAdsListener listener) => _interstitial = listener;

    public void RemoveInterstitialListener() => _interstitial = null;

    public void LoadRewardedVideo()
    {
    }

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoReady)
        {
            return;
        }

        // The reward hangs on onShown, so onPlayed has nothing left to do. A full play gives
        // OnReward as the video appears, then OnFinish when it is closed, both with
        // "rewardedVideo".
        sheet.Show(
            HouseAdKind.RewardedVideo,
            closableEarly: false,
            onShown: () => Rewarded("shown", "Rewarded video ad has shown successful.", l => l.OnReward?.Invoke(RewardedVideoPlacementId)),
            onPlayed: () => { },
            onClosed: played =>
            {
                // True when the video reached its end; a close without that counts as an error, so
                // the listener gets OnError with "Closed" in place of OnFinish.
                if (played)
                {
                    Rewarded("finished", "Rewarded video ad has been played finish, give rewards to the player.", l => l.OnFinish?.Invoke(RewardedVideoPlacementId));
                }
                else
                {
                    Rewarded("close", "Rewarded video ad has been closed.", l => l.OnError?.Invoke("Closed"));
                }
            });
    }

    public void SetRewardedVideoListener(RewardedAdsListener listener) => _rewarded = listener;

    public void RemoveRewardedVideoListener() => _rewarded = null;

    public void ShowOfferwall()
    {
    }

    public void GetOfferwallCredits()
    {
    }

    public void SetOfferwallListener(OfferwallListener listener)
    {
    }

    public void RemoveOfferwallListener()
    {
    }

    /// <summary>
    /// Logs only the kind; the sentence in line reaches the log through the handler that
    /// SetBannerListener installs, and is dropped while that handler is null.
    /// </summary>
    private void Banner(string kind, string line)
    {
        log.Info($"BannerdDelegate:{kind}\n");
        _bannerHandler?.Invoke(line);
    }

    private void Interstitial(string kind, string line, Action<InterstitialAdsListener> call)
    {
        log.Info($"InterstitialAdDelegate:{kind}\n{line}");
        // Read when the event fires, not when the ad was shown: a listener removed during the ad
        // hears nothing more, and one set during it gets the remaining events. The log line above
        // is written either way.
        if (_interstitial is { } listener)
        {
            call(listener);
        }
    }

    private void Rewarded(string kind, string line, Action<RewardedAdsListener> call)
    {
        log.Info($"RewardVideoDelegate:{kind}\n{line}");
        if (_rewarded is { } listener)
        {
            call(listener);
        }
    }
}
