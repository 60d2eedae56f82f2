/*
 * Runs the screen's interstitial, rewarded video and offerwall through IAdsManager. The first two
 * go the same way: a listener is handed to an AdRequest, the token it returns goes to the ads
 * manager, and the callbacks end in the Handle methods. The bonus state lives in the shared
 * LevelEndVisit, whose ReceivedReward flag decides both whether a reward is paid and what closing
 * the video does to the button. End has to be called when the screen goes, to release both
 * requests and the offerwall event.
 */
using Pellix.App.Ads;
using Pellix.App.Navigation;
using Pellix.App.Wallet;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Ui.PopUps;
using Log = Pellix.App.Logging.Log;

namespace Pellix.Menus.LevelEnd;

/// <summary>
/// The level-end screen's advertisements: the interstitial on the way out, the bonus paid for a rewarded
/// video (once, however often the network reports it) and the offerwall's credits. Ad errors are logged,
/// never shown; after an interstitial, failed or not, the player's choice still goes ahead.
/// </summary>
public sealed class LevelEndAds
{
    private readonly Script _screen;
    private readonly IAdsManager _adsManager;
    private readonly IWalletService _walletService;
    private readonly LevelEndVisit _visit;
    private readonly FinishMenuAnimations _animations;
    private readonly Action _afterInterstitial;
    private readonly AdRequest<RewardedAdsListener> _rewarded;
    private readonly AdRequest<InterstitialAdsListener> _interstitial;
    private bool _offerwallSubscribed;

    public LevelEndAds(Script screen, IAdsManager adsManager, IWalletService walletService, LevelEndVisit visit, FinishMenuAnimations animations, Action afterInterstitial)
    {
        _screen = screen;
        _adsManager = adsManager;
        _walletService = walletService;
        _visit = visit;
        _animations = animations;
        _afterInterstitial = afterInterstitial;
        _rewarded = new AdRequest<RewardedAdsListener>(screen, adsManager.SetRewardedVideoListener, adsManager.RemoveRewardedVideoListener);
        _interstitial = new AdRequest<InterstitialAdsListener>(screen, adsManager.SetInterstitialListener, adsManager.RemoveInterstitialListener);
    }

    public bool IsInProgress => _rewarded.HasListener || _interstitial.HasListener;

    /// <summary>Asked first, so the ad policy counts every question; none after a rewarded video paid here.</summary>
    public bool IsShowInterstitial() =>
        _adsManager.IsShowInterstitial(_visit.Level.Number) && !_visit.RewardedVideoShown && !_interstitial.HasListener;

    /// <summary>
    /// Does not check for a request already running; IsShowInterstitial does, so ask it first. Both
    /// outcomes, finish and error, lead to the afterInterstitial callback.
    /// </summary>
    public void ShowInterstitial()
    {
        var token = _interstitial.Begin(new InterstitialAdsListener
        {
            OnStart = _ => _interstitial.Opened(),
            OnFinish = _ => HandleInterstitialFinish(),
            OnError = HandleInterstitialError,
        });
        _adsManager.ShowInterstitial(token);
    }

    public void ShowRewardedVideo()
    {
        if (_rewarded.HasListener)
        {
            return;
        }

        var token = _rewarded.Begin(new RewardedAdsListener
        {
            OnReward = _ => HandleRewardReceive(),
            OnFinish = _ => HandleRewardedVideoClose(),
            OnStart = _ => _rewarded.Opened(),
            OnError = HandleRewardedVideoError,
        });
        // Disabled before the video is requested, so the offer cannot be pressed again meanwhile.
        // Only a close without a reward enables it again; after an error it stays disabled.
        _animations.DisableBonusButton();
        _adsManager.ShowRewardedVideo(token);
    }

    public void ShowOfferwall()
    {
        if (!_adsManager.IsOfferwallAvailable)
        {
            return;
        }

        _adsManager.ShowOfferwall();
        // The offerwall can be opened many times in one visit, but the handler is added once; a
        // second subscription would run the animation twice for each credit.
        if (!_offerwallSubscribed)
        {
            _offerwallSubscribed = true;
            _adsManager.OnOfferwallCreditsReceiveHandler += HandleOfferwallCreditsReceive;
        }
    }

    /// <summary>The screen goes: its listeners, waits, spinners and the offerwall subscription go with it.</summary>
    public void End()
    {
        if (_offerwallSubscribed)
        {
            _offerwallSubscribed = false;
            _adsManager.OnOfferwallCreditsReceiveHandler -= HandleOfferwallCreditsReceive;
        }

        _rewarded.End();
        _interstitial.End();
    }

    private void HandleInterstitialFinish()
    {
        _interstitial.Finished();
        _afterInterstitial();
    }

    private void HandleInterstitialError(string message)
    {
        _interstitial.End();
        Log.Warning(message);
        _afterInterstitial();
    }

    /// <summary>
    /// Pays on the first report only. With a price of 50, the first call adds 50 and sets
    /// ReceivedReward, and a second call returns before reaching the wallet. The flag is set
    /// without awaiting the wallet, so a repeated report meets it at once.
    /// </summary>
    private void HandleRewardReceive()
    {
        if (_visit.ReceivedReward)
        {
            return;
        }

        _walletService.IncreaseValue(_visit.BonusCurrency.Currency.GetCurrencyId(), _visit.BonusCurrency.Price).Forget();
        SceneNavigator.SetParam(SceneParameter.IsRewardUsed, true);
        _visit.ReceivedReward = true;
        // From here on IsShowInterstitial answers false for this visit.
        _visit.RewardedVideoShown = true;
    }

    private void HandleRewardedVideoClose()
    {
        _rewarded.Finished();
        if (_visit.ReceivedReward)
        {
            _animations.AnimateBonusCurrency(_visit.BonusCurrency.Currency);
        }
        else
        {
            _animations.EnableBonusButton();
        }
    }

    private void HandleRewardedVideoError(string message)
    {
        _rewarded.End();
        Log.Warning(message);
        _animations.DisableBonusButton();
    }

    /// <summary>
    /// Plays the animation only and adds nothing to the wallet. The event belongs to the ads
    /// manager, so it can be raised when the screen is no longer alive.
    /// </summary>
    private void HandleOfferwallCreditsReceive()
    {
        if (_screen.IsAlive)
        {
            _animations.AnimateOfferwallDiamonds();
        }
    }
}
