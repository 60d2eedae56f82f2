/*
 * Decides every frame whether ads and the banner are on, and runs interstitial and rewarded
 * requests against the ad service. Update derives the public flags from purchases, remote config,
 * the ad-free date and the banner's state, and calls the service only when the banner's visibility
 * flips. Both full-screen kinds go through Show, which chooses a path by loading type;
 * WaitThenShow then ends the request by showing, reporting a time-out or stopping silently on
 * cancellation. Start and Update use the services that Setup assigns, so Setup has to run first.
 */
using Pellix.App.Purchases;
using Pellix.App.Singletons;
using Pellix.App.Wallet;
using Pellix.Data.Preferences;
using Pellix.Data.RemoteConfig;
using Pellix.Engine;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;

namespace Pellix.App.Ads;

/// <summary>
/// The ad policy, a persistent script: whether ads are on, whether the banner shows, when an interstitial
/// is due, and the wait for an ad within the loading time-out. The time-out runs in real time, so it ends
/// while the game is paused too; an ad that becomes ready after its request was given up is not shown.
/// </summary>
[Inject]
public sealed partial class AdsManager : DontDestroyedSingleton<AdsManager>, IAdsManager
{
    public const string AdsFreeDateKey = "AdsFreeDate";
    public const string FirstLaunchDateKey = "FirstLaunchDate";
    public const string TimedOut = "The request is timed out";

    private IRemoteConfig _remoteConfig = null!;
    private IInAppPurchasesManager _purchasesManager = null!;
    private IPreferences _preferences = null!;
    private IWalletService _walletService = null!;
    private IAdsService _adsService = null!;
    private bool _isRemoteShowAds;
    /// <summary>
    /// In milliseconds; this value holds until LoadConfigOnce replaces it with the configured one.
    /// </summary>
    private int _timeout = 5000;
    private bool _updatedDataFromConfig;
    /// <summary>
    /// Null until LoadConfigOnce has run, so code that needs the schedule calls that first.
    /// </summary>
    private InterstitialSchedule? _interstitials;
    /// <summary>
    /// Copy of the stored date. Once set, it is used without reading the preferences again.
    /// </summary>
    private DateTime? _adsFreeDate;
    private OfferwallListener? _offerwallListener;
    private InterstitialAdsListener? _interstitialAdsListener;
    private RewardedAdsListener? _rewardedAdsListener;
    private Stage? _stage;

    public bool LoadingScreenShown { get; set; }

    public bool IsShowAds { get; private set; }

    /// <summary>
    /// Ignores the loading screen, unlike IsShowBanner, so AdsContainer keeps its space while the
    /// banner is hidden behind one.
    /// </summary>
    public bool IsShowBannerContainer { get; private set; }

    public bool IsShowBanner { get; private set; }

    public bool IsOfferwallAvailable => _adsService.IsInitialized && _adsService.IsOfferwallAvailable;

    public int RequestedInterstitialsNumber => _interstitials?.RequestedNumber ?? 0;

    public event OnOfferwallCreditsReceive? OnOfferwallCreditsReceiveHandler;

    public event OnShowAdsStatusChange? OnShowAdsBannerStatusChangeHandler;

    private DateTime Now => Stage.WallClock.GetLocalNow().DateTime;

    public bool IsShowInterstitial(int levelNumber)
    {
        LoadConfigOnce();
        // IsShowAds is the result of the last Update, so a purchase made since then counts only
        // from the next one.
        return _interstitials!.IsDue(levelNumber, IsShowAds, Now);
    }

    public void ShowInterstitial(CancellationToken token)
    {
        // Taken once, so a time-out is reported to the listener set when the request began, even
        // if it is replaced or removed during the wait.
        var listener = _interstitialAdsListener;
        Show(
            token,
            () => _adsService.IsInterstitialReady,
            _adsService.ShowInterstitial,
            _adsService.LoadInterstitial,
            _adsService.InterstitialPlacementId,
            step => listener!.OnReady += step,
            listener is null ? null : message => listener.OnError?.Invoke(message),
            listener is not null);
    }

    public void SetInterstitialListener(InterstitialAdsListener listener)
    {
        _interstitialAdsListener = listener;
        _adsService.SetInterstitialListener(listener);
    }

    public void RemoveInterstitialListener()
    {
        _interstitialAdsListener = null;
        _adsService.RemoveInterstitialListener();
    }

    public void ShowRewardedVideo(CancellationToken token)
    {
        var listener = _rewardedAdsListener;
        Show(
            token,
            () => _adsService.IsRewardedVideoReady,
            _adsService.ShowRewardedVideo,
            _adsService.LoadRewardedVideo,
            _adsService.RewardedVideoPlacementId,
            step => listener!.OnReady += step,
            listener is null ? null : message => listener.OnError?.Invoke(message),
            listener is not null);
    }

    public void SetRewardedVideoListener(RewardedAdsListener listener)
    {
        _rewardedAdsListener = listener;
        _adsService.SetRewardedVideoListener(listener);
    }

    public void RemoveRewardedVideoListener()
    {
        _rewardedAdsListener = null;
        _adsService.RemoveRewardedVideoListener();
    }

    public void ShowOfferwall()
    {
        InitNetwork();
        _adsService.GetOfferwallCredits();
        if (_adsService.IsOfferwallAvailable)
        {
            _adsService.ShowOfferwall();
        }
    }

    public void AddAdsFreeDays(int daysNumber)
    {
        var now = Now;
        var start = _preferences.GetDate(AdsFreeDateKey) ?? now;
        // Days still left are extended, while a past date counts from now. On day 10, adding 7
        // days to an end on day 15 gives day 22; to an end on day 1, it gives day 17.
        if (start < now)
        {
            start = now;
        }

        var end = start.AddDays(daysNumber);
        _preferences.SetDate(AdsFreeDateKey, end);
        // IsAdsFree does not reread the preferences once it has a date, so the copy must change
        // together with the stored value.
        _adsFreeDate = end;
    }

    private void Setup(IRemoteConfig remoteConfig, IInAppPurchasesManager purchasesManager, IPreferences preferences, IWalletService walletService, IAdsService adsService)
    {
        _remoteConfig = remoteConfig;
        _purchasesManager = purchasesManager;
        _preferences = preferences;
        _walletService = walletService;
        _adsService = adsService;
        // Read once here; Update does not see a later change of the remote value.
        _isRemoteShowAds = remoteConfig.GetBool(Parameter.IsShowAds);
    }

    protected override void Start()
    {
        _adsService.Init();
        _offerwallListener = new OfferwallListener
        {
            OnCreditsAchieved = ReceiveCredits,
            OnAvailable = available =>
            {
                if (available)
                {
                    _adsService.GetOfferwallCredits();
                }
            },
            OnClosed = _adsService.GetOfferwallCredits,
        };
        _adsService.SetOfferwallListener(_offerwallListener);
        _adsService.GetOfferwallCredits();
        // IsShowBanner starts false and Update acts only on a change, so the service is brought to
        // the same hidden state here.
        _adsService.HideBanner();
        // Kept so that OnDestroy unsubscribes from the very stage subscribed to here; null there
        // means Start did not get this far.
        _stage = Stage;
        _stage.FocusChanged += PassPauseToNetwork;
    }

    protected override void Update()
    {
        IsShowAds = !_purchasesManager.HasRemoveAds() && _isRemoteShowAds && !IsAdsFree();
        // With on-demand loading this is false even when a banner is ready.
        IsShowBannerContainer = IsShowAds && _adsService.IsBannerAvailable && _adsService.LoadingType == LoadingType.Auto && _adsService.IsBannerReady;
        var shown = IsShowBannerContainer && !LoadingScreenShown;
        if (shown == IsShowBanner)
        {
            return;
        }

        // Set before the event, so a handler that reads IsShowBanner sees the new value.
        IsShowBanner = shown;
        OnShowAdsBannerStatusChangeHandler?.Invoke(shown);
        if (shown)
        {
            InitNetwork();
            _adsService.ShowBanner();
        }
        else
        {
            _adsService.HideBanner();
        }
    }

    protected override void OnDestroy()
    {
        if (_stage is not null)
        {
            _stage.FocusChanged -= PassPauseToNetwork;
        }

        if (_offerwallListener is not null)
        {
            _adsService.RemoveOfferwallListener();
        }
    }

    /// <summary>The window losing focus is the game being paused; coming back may bring offerwall credits.</summary>
    private void PassPauseToNetwork(bool focused)
    {
        _adsService.OnApplicationPause(!focused);
        if (focused)
        {
            _adsService.GetOfferwallCredits();
        }
    }

    private bool IsAdsFree()
    {
        // While no date is known, the preferences are asked on each call.
        if (_adsFreeDate is null && _preferences.GetDate(AdsFreeDateKey) is { } stored)
        {
            _adsFreeDate = stored;
        }

        return _adsFreeDate is { } end && end > Now;
    }

    private void LoadConfigOnce()
    {
        if (_updatedDataFromConfig)
        {
            return;
        }

        var config = _remoteConfig.GetClass<AdsConfig>(Parameter.AdsConfig) ?? new AdsConfig();
        // The configured value is in seconds: 5 becomes 5000.
        _timeout = _remoteConfig.GetInt(Parameter.AdsLoadingTimeout) * 1000;
        // Without a stored first launch the schedule gets the present moment; nothing is written
        // to the preferences here.
        var firstLaunch = _preferences.GetDate(FirstLaunchDateKey) ?? Now;
        _interstitials = new InterstitialSchedule(config, _remoteConfig.GetClassArray<AdsDisplayPeriod>(Parameter.InterstitialDisplayPeriods), firstLaunch);
        // Set last, so that if a step above throws, the next call loads again.
        _updatedDataFromConfig = true;
    }

    private void InitNetwork()
    {
        if (!_adsService.IsInitialized)
        {
            _adsService.Init();
        }
    }

    private void Show(
        CancellationToken token,
        Func<bool> isReady,
        Action show,
        Action load,
        string placementId,
        Action<Action<string>> addReadyStep,
        Action<string>? onError,
        bool hasListener)
    {
        // Comes before the wait, which computes its deadline from the loaded time-out.
        LoadConfigOnce();
        InitNetwork();
        var request = new AdRequest();
        switch (_adsService.LoadingType)
        {
            case LoadingType.Auto:
                // Runs on this thread up to its first await, so an ad that is already ready is
                // shown within this call.
                WaitThenShow(request, token, isReady, show, onError).Forget();
                break;
            case LoadingType.OnDemand:
                if (hasListener)
                {
                    // Added before load, so an ad announced during that call is not missed. The
                    // step stays on the listener after the request ends, but IsWaiting is false by
                    // then and it does nothing.
                    addReadyStep(id =>
                    {
                        if (request.IsWaiting && id == placementId)
                        {
                            request.IsWaiting = false;
                            show();
                        }
                    });
                }

                load();
                // With readiness fixed at false this is only the timer: the step above shows the
                // ad, and if it has not done so by the deadline, the time-out is reported.
                WaitThenShow(request, token, () => false, show, onError).Forget();
                break;
        }
    }

    private async Task WaitThenShow(AdRequest request, CancellationToken token, Func<bool> isReady, Action show, Action<string>? onError)
    {
        // A time-out of 5000 puts the deadline 5 seconds ahead. With 0 no frame is waited, but an
        // ad that is ready is still shown below.
        var deadline = Clock.RealTime + (_timeout / 1000.0);
        while (request.IsWaiting && !token.IsCancellationRequested && !isReady() && Clock.RealTime < deadline)
        {
            await Stage.Scheduler.NextFrame();
        }

        // Either the ready step has already shown the ad or the caller cancelled; neither is
        // reported as an error.
        if (!request.IsWaiting || token.IsCancellationRequested)
        {
            request.IsWaiting = false;
            return;
        }

        // Cleared before the callbacks, so a ready step that fires during them cannot show a
        // second ad for this request.
        request.IsWaiting = false;
        // Asked again because the loop also ends at the deadline; an ad that became ready in that
        // last frame is shown.
        if (isReady())
        {
            show();
        }
        else
        {
            onError?.Invoke(TimedOut);
        }
    }

    private void ReceiveCredits(int credits, int totalCredits)
    {
        // A report without new credits neither touches the wallet nor raises the event.
        if (credits <= 0)
        {
            return;
        }

        Logging.Log.Warning($"Offerwall. Credits: {credits}, totalCredits: {totalCredits}");
        // Not awaited: handlers of the event below cannot count on the wallet's task having
        // finished.
        _walletService.IncreaseValue(InGameCurrency.Diamond.GetCurrencyId(), credits).Forget();
        OnOfferwallCreditsReceiveHandler?.Invoke();
    }

    /// <summary>
    /// An object rather than a plain flag, so the ready step and the waiting loop share one state
    /// and whichever ends the request first stops the other.
    /// </summary>
    private sealed class AdRequest
    {
        public bool IsWaiting { get; set; } = true;
    }
}
