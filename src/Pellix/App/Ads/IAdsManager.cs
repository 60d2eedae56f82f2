namespace Pellix.App.Ads;

public delegate void OnOfferwallCreditsReceive();

public delegate void OnShowAdsStatusChange(bool newStatus);

/// <summary>
/// The single entry point for ads. To show one: set the listener, pass a token, cancel it when the
/// listener reports start or error, and remove the listener when the ad is over.
/// </summary>
public interface IAdsManager
{
    bool IsShowBannerContainer { get; }

    bool LoadingScreenShown { get; set; }

    bool IsOfferwallAvailable { get; }

    event OnOfferwallCreditsReceive? OnOfferwallCreditsReceiveHandler;

    event OnShowAdsStatusChange? OnShowAdsBannerStatusChangeHandler;

    bool IsShowInterstitial(int levelNumber);

    void ShowInterstitial(CancellationToken token);

    void SetInterstitialListener(InterstitialAdsListener listener);

    void RemoveInterstitialListener();

    void ShowRewardedVideo(CancellationToken token);

    void SetRewardedVideoListener(RewardedAdsListener listener);

    void RemoveRewardedVideoListener();

    void ShowOfferwall();

    void AddAdsFreeDays(int daysNumber);
}
