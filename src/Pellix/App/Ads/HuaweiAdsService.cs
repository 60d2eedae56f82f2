using System.Globalization;
using Pellix.Engine.Timing;
using Pellix.Platform.Settings;

namespace Pellix.App.Ads;

/// <summary>
/// The second network: each ad is loaded when it is wanted (loading type OnDemand); its video can be closed
/// early, without the reward. Its callbacks come from elsewhere and always reach listeners through the main
/// loop, each with the listener attached to its ad object when it arrives there: a removed listener is
/// detached from the current object, so an ad already on screen stops reporting to a screen that is gone.
/// </summary>
public sealed class HuaweiAdsService(IHouseAdSheet sheet, ServiceSettings settings, FrameScheduler mainThread) : IAdsService
{
    public const float LoadSeconds = 0.5f;
    public const int NoFillCode = 3;

    private readonly string _interstitialPlacementId = settings.InterstitialSlotId;
    private readonly string _rewardedPlacementId = settings.RewardedSlotId;
    private InterstitialAdsListener? _interstitialListener;
    private RewardedAdsListener? _rewardedListener;
    private HouseAdObject<InterstitialAdsListener>? _interstitialAd;
    private HouseAdObject<RewardedAdsListener>? _rewardAd;

    public LoadingType LoadingType => LoadingType.OnDemand;

    public bool IsInitialized { get; private set; }

    public string BannerPlacementId => string.Empty;

    public string InterstitialPlacementId => _interstitialPlacementId;

    public string RewardedVideoPlacementId => _rewardedPlacementId;

    public bool IsBannerAvailable => false;

    public bool IsBannerReady => false;

    public bool IsInterstitialAvailable => true;

    public bool IsInterstitialReady => _interstitialAd?.IsLoaded ?? false;

    public bool IsRewardedVideoAvailable => true;

    public bool IsRewardedVideoReady => _rewardAd?.IsLoaded ?? false;

    public bool IsOfferwallAvailable => false;

    public void Init() => IsInitialized = true;

    /// <summary>A video holds still while the game is paused, so it cannot earn its reward unwatched.</summary>
    public void OnApplicationPause(bool isPaused)
    {
        if (_rewardAd?.Playback is { } playback)
        {
            playback.IsPaused = isPaused;
        }
    }

    public void LoadBanner()
    {
    }

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public void SetBannerListener(BannerListener listener)
    {
    }

    public void RemoveBannerListener()
    {
    }

    public void LoadInterstitial()
    {
        var ad = _interstitialAd = new HouseAdObject<InterstitialAdsListener> { Listener = _interstitialListener };
        Load(ad, () => Post(() => ad.Listener?.OnReady?.Invoke(_interstitialPlacementId)), code => Post(() => ad.Listener?.OnError?.Invoke(code)));
    }

    public void ShowInterstitial()
    {
        if (_interstitialAd is not { IsLoaded: true } ad)
        {
            return;
        }

        ad.IsLoaded = false;
        sheet.Show(
            HouseAdKind.Interstitial,
            closableEarly: true,
            onShown: () => Post(() => ad.Listener?.OnStart?.Invoke(_interstitialPlacementId)),
            onPlayed: () => { },
            onClosed: _ => Post(() => ad.Listener?.OnFinish?.Invoke(_interstitialPlacementId)));
    }

    public void SetInterstitialListener(InterstitialAdsListener listener)
    {
        _interstitialListener = listener;
        _interstitialAd?.Listener = listener;
    }

    public void RemoveInterstitialListener()
    {
        _interstitialListener = null;
        _interstitialAd?.Listener = null;
    }

    public void LoadRewardedVideo()
    {
        var ad = _rewardAd = new HouseAdObject<RewardedAdsListener> { Listener = _rewardedListener };
        Load(ad, () => Post(() => ad.Listener?.OnReady?.Invoke(_rewardedPlacementId)), code => Post(() => ad.Listener?.OnError?.Invoke(code)));
    }

    public void ShowRewardedVideo()
    {
        if (_rewardAd is not { IsLoaded: true } ad)
        {
            return;
        }

        ad.IsLoaded = false;
        ad.Listener = _rewardedListener;
        ad.Playback = sheet.Show(
            HouseAdKind.RewardedVideo,
            closableEarly: true,
            onShown: () => Post(() => ad.Listener?.OnStart?.Invoke(_rewardedPlacementId)),
            onPlayed: () => Post(() => ad.Listener?.OnReward?.Invoke(_rewardedPlacementId)),
            onClosed: _ => Post(() => ad.Listener?.OnFinish?.Invoke(_rewardedPlacementId)));
    }

    /// <summary>Used by the next load and show; a video already loaded or showing keeps the one it has.</summary>
    public void SetRewardedVideoListener(RewardedAdsListener listener) => _rewardedListener = listener;

    public void RemoveRewardedVideoListener()
    {
        _rewardedListener = null;
        _rewardAd?.Listener = null;
    }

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

    private void Load(HouseAdObject ad, Action onLoaded, Action<string> onFailed) => LoadAsync(ad, onLoaded, onFailed).Forget();

    private async Task LoadAsync(HouseAdObject ad, Action onLoaded, Action<string> onFailed)
    {
        await mainThread.Delay(LoadSeconds, TimeKind.Real);
        if (settings.AdsNoFill)
        {
            onFailed(NoFillCode.ToString(CultureInfo.InvariantCulture));
            return;
        }

        ad.IsLoaded = true;
        onLoaded();
    }

    private void Post(Action call) => mainThread.Post(call);

    private class HouseAdObject
    {
        public bool IsLoaded { get; set; }

        public IHouseAdPlayback? Playback { get; set; }
    }

    /// <summary>An ad and the listener its events go to, read as each event reaches the main loop.</summary>
    private sealed class HouseAdObject<TListener> : HouseAdObject
        where TListener : class
    {
        public TListener? Listener { get; set; }
    }
}
