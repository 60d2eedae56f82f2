/*
 * Lets one caller drive networks that load in different ways: with OnDemand an ad becomes ready
 * some time after its Load call, while with Auto readiness needs no Load call. The availability
 * flags say whether the network offers a kind of ad at all, the readiness flags whether one can be
 * shown now. A kind the network lacks has false flags and empty methods, so calling them is
 * harmless.
 */
namespace Pellix.App.Ads;

/// <summary>The narrow interface through which the ad policy drives one ad network.</summary>
public interface IAdsService
{
    LoadingType LoadingType { get; }

    bool IsInitialized { get; }

    string BannerPlacementId { get; }

    string InterstitialPlacementId { get; }

    string RewardedVideoPlacementId { get; }

    void Init();

    void OnApplicationPause(bool isPaused);

    bool IsBannerAvailable { get; }

    bool IsBannerReady { get; }

    void LoadBanner();

    void ShowBanner();

    void HideBanner();

    void SetBannerListener(BannerListener listener);

    void RemoveBannerListener();

    bool IsInterstitialAvailable { get; }

    bool IsInterstitialReady { get; }

    void LoadInterstitial();

    void ShowInterstitial();

    void SetInterstitialListener(InterstitialAdsListener listener);

    void RemoveInterstitialListener();

    bool IsRewardedVideoAvailable { get; }

    bool IsRewardedVideoReady { get; }

    void LoadRewardedVideo();

    void ShowRewardedVideo();

    void SetRewardedVideoListener(RewardedAdsListener listener);

    void RemoveRewardedVideoListener();

    bool IsOfferwallAvailable { get; }

    void ShowOfferwall();

    void GetOfferwallCredits();

    void SetOfferwallListener(OfferwallListener listener);

    void RemoveOfferwallListener();
}
