using System.Globalization;
using Pellix.Engine.Timing;
using Pellix.Platform.Settings;

namespace Pellix.App.Ads;

/// <summary>
/// The second network: each ad is loaded when it is wanted (loading type OnDemand); its video can be closed
/// early, without the reward. Its callbacks come from elsewhere and always reach listeners through the main
/// loop, each with the listener that was current when the ad object was made.
/// </summary>
public sealed class HuaweiAdsService(IHouseAdSheet sheet, ServiceSettings settings, FrameScheduler mainThread) : IAdsService
{
    public const float LoadSeconds = 0.5f;
    public const int NoFillCode = 3;

    private readonly string _interstitialPlacementId = settings.InterstitialSlotId;
    private readonly string _rewardedPlacementId = settings.RewardedSlotId;
    private InterstitialAdsListener? _interstitialListener;
    private RewardedAdsListener? _rewardedListener;
    private HouseAdObject? _interstitialAd;
    private HouseAdObject? _rewardAd;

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
        var listener = _interstitialListener;
        var ad = _interstitialAd = new HouseAdObject();
        Load(ad, () => Post(() => listener?.OnReady?.Invoke(_interstitialPlacementId)), code => Post(() => listener?.OnError?.Invoke(code)));
    }

    public void ShowInterstitial()
    {
        if (_interstitialAd is not { IsLoaded: true } ad)
        {
            return;
        }

        ad.IsLoaded = false;
        var listener = _interstitialListener;
        sheet.Show(
            HouseAdKind.Interstitial,
            closableEarly: true,
            onShown: () => Post(() => listener?.OnStart?.Invoke(_interstitialPlacementId)),
            onPlayed: () => { },
            onClosed: _ => Post(() => listener?.OnFinish?.Invoke(_interstitialPlacementId)));
    }

    public void SetInterstitialListener(InterstitialAdsListener listener) => _interstitialListener = listener;

    public void RemoveInterstitialListener() => _interstitialListener = null;

    public void LoadRewardedVideo()
    {
        var listener = _rewardedListener;
        var ad = _rewardAd = new HouseAdObject();
        Load(ad, () => Post(() => listener?.OnReady?.Invoke(_rewardedPlacementId)), code => Post(() => listener?.OnError?.Invoke(code)));
    }

    public void ShowRewardedVideo()
    {
        if (_rewardAd is not { IsLoaded: true } ad)
        {
            return;
        }

        ad.IsLoaded = false;
        var listener = _rewardedListener;
        ad.Playback = sheet.Show(
            HouseAdKind.RewardedVideo,
            closableEarly: true,
            onShown: () => Post(() => listener?.OnStart?.Invoke(_rewardedPlacementId)),
            onPlayed: () => Post(() => listener?.OnReward?.Invoke(_rewardedPlacementId)),
            onClosed: _ => Post(() => listener?.OnFinish?.Invoke(_rewardedPlacementId)));
    }

    public void SetRewardedVideoListener(RewardedAdsListener listener) => _rewardedListener = listener;

    public void RemoveRewardedVideoListener() => _rewardedListener = null;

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

    private sealed class HouseAdObject
    {
        public bool IsLoaded { get; set; }

        public IHouseAdPlayback? Playback { get; set; }
    }
}
