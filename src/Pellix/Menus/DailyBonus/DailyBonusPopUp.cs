/*
 * Loads the day set from the bonuses manager, paints it onto the day cells and picks the buttons
 * to show from the status of LastBonus. Start begins the first load through UpdateBonusesUI, which
 * runs again after a bonus is taken, lost or reset. GetBonus either pays at once or starts a
 * rewarded video, whose reward callback then pays through the same ApplyBonus. Update drives the
 * countdown while the latest day is collected and asks the manager for a new evaluation when the
 * time runs out. The handlers start their async work without waiting for it, so state is shared
 * through LastBonus, the cached scene parameter and _refreshing.
 */
using Pellix.App.Ads;
using Pellix.App.Localization;
using Pellix.App.Logging;
using Pellix.App.Navigation;
using Pellix.App.Wallet;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Hud.Wallet;
using Pellix.Progression.Bonuses;
using Pellix.Progression.DailyBonuses;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;

namespace Pellix.Menus.DailyBonus;

/// <summary>
/// The daily-bonus set as a row of days: take today's bonus (after a video when the day asks for one),
/// rescue a missed day with a video or give it up, and once taken, count down to the next day.
/// </summary>
[Inject]
public sealed partial class DailyBonusPopUp : PopUp
{
    public const float NoticeSeconds = 2;
    /// <summary>
    /// Has no part for days, so a wait of 26 hours would print as 02:00:00.
    /// </summary>
    public const string TimeLeftFormat = @"hh\:mm\:ss";
    public const float BonusFlightSeconds = 1.2f;

    private readonly DailyBonusPopUpParts _parts;
    private List<DailyBonusView> _dailyBonusesViews;
    private IDailyBonusesManager _dailyBonusesManager = null!;
    private PopUpManager _popUpManager = null!;
    private ILocalization _localization = null!;
    private AdRequest<RewardedAdsListener>? _rewarded;
    private Tween? _bonusAnimation;
    private bool _refreshing;

    public DailyBonusPopUp(DailyBonusPopUpParts parts)
    {
        _parts = parts;
        _dailyBonusesViews = [.. _parts.Days];
    }

    public OnBonusReceive? onBonusReceive { get; set; }

    /// <summary>
    /// The day the buttons act on: the highest-numbered reached one, written by ShowDay. It stays
    /// null until a load finds such a day, and GetBonusAsync and ApplyRewardedBonus then do
    /// nothing.
    /// </summary>
    public Core.DailyBonus? LastBonus { get; private set; }

    public DailyBonusPopUpParts Parts => _parts;

    /// <summary>
    /// Created on first use, so a visit without a video makes no request. OnDestroy therefore reads
    /// the field, because this property would create a request just to end it.
    /// </summary>
    private AdRequest<RewardedAdsListener> Rewarded => _rewarded ??= new(this, AdsManager.SetRewardedVideoListener, AdsManager.RemoveRewardedVideoListener);

    public void GetBonus() => GetBonusAsync().Forget();

    public void LoseBonus() => LoseBonusAsync().Forget();

    public void HandleRewardedVideoOpen(string placementId) => Rewarded.Opened();

    public void HandleRewardReceive(string placementId) => ApplyRewardedBonus().Forget();

    public void HandleRewardedVideoClose(string placementId)
    {
        Rewarded.Finished();
        _parts.GetButton.EnableButton();
    }

    public void HandleRewardedVideoError(string message)
    {
        Rewarded.End();
        Log.Warning(message);
        _parts.GetButton.DisableButton();
        ShowRewardedVideoErrorPopUp().Forget();
    }

    protected override void Start()
    {
        _parts.BonusesContainer.SetActive(false);
        _parts.LoseButton.SetActive(false);
        _parts.GetButton.SetActive(false);
        _parts.OkButton.SetActive(false);
        // The container and buttons stay hidden until this load has answered; the cache is skipped
        // so that the pop-up opens on the manager's own data.
        UpdateBonusesUI(tryCached: false).Forget();
    }

    protected override void Update() => UpdateTimeLeftToNextBonus();

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // A video still loading is given up with the pop-up: shown later, it would play over the menu for nothing.
        _rewarded?.End();
        _bonusAnimation?.Kill();
    }

    private void Setup(IDailyBonusesManager dailyBonusesManager, PopUpManager popUpManager, ILocalization localization)
    {
        _dailyBonusesManager = dailyBonusesManager;
        _popUpManager = popUpManager;
        _localization = localization;
    }

    private async Task GetBonusAsync()
    {
        if (LastBonus is not { } day)
        {
            return;
        }

        // A missed day costs a video whatever its own ad flag says. This path pays nothing itself:
        // payment waits for HandleRewardReceive.
        if (day.Status == DailyBonusStatus.Missed || day.ShowsAdsToReceive)
        {
            LoadRewardedVideo();
            return;
        }

        await ApplyBonus(day);
        UpdateBonusesUI(tryCached: true).Forget();
    }

    private async Task LoseBonusAsync()
    {
        await _dailyBonusesManager.LoseBonus().WhileAlive(this);
        // A video attempt may have left the get button disabled, so it is enabled again for the
        // day that comes up after the lost one.
        _parts.GetButton.EnableButton();
        UpdateBonusesUI(tryCached: false).Forget();
    }

    private async Task UpdateBonusesUI(bool tryCached)
    {
        var days = await GetDailyBonuses(tryCached).WhileAlive(this);
        _parts.BonusesContainer.SetActive(true);
        // The order matters: ShowDay overwrites LastBonus as it goes, so ascending day numbers
        // make the latest reached day win.
        _dailyBonusesViews = [.. _dailyBonusesViews.OrderBy(view => view.DayNumber)];
        var current = days.FirstOrDefault(day => day.Status == DailyBonusStatus.Current);
        foreach (var view in _dailyBonusesViews)
        {
            ShowDay(view, days, current);
        }

        await SetupUIAccordingToBonusToGet(LastBonus);
    }

    private void ShowDay(DailyBonusView view, Core.DailyBonus[] days, Core.DailyBonus? current)
    {
        // Cells are matched to data by day number, not by position. A cell without data keeps its
        // current look, and so does LastBonus.
        if (days.FirstOrDefault(day => day.DayNumber == view.DayNumber) is not { } day)
        {
            return;
        }

        view.Node.SetActive(true);
        view.DailyBonus = day;
        // Next and Locked days are passed over. With days 1 and 2 Collected, 3 Current and 4 Next,
        // LastBonus goes 1, 2, 3 and stays at 3.
        if (day.Status is DailyBonusStatus.Collected or DailyBonusStatus.Current or DailyBonusStatus.Missed)
        {
            LastBonus = day;
        }

        // Dimming needs a current day to stand out from: while there is one the other days drop to
        // half alpha, and without one the whole set is drawn in full.
        view.Node.ChangeAlpha(current is not null && day.Status != DailyBonusStatus.Current ? 0.5f : 1);
    }

    private async Task<Core.DailyBonus[]> GetDailyBonuses(bool tryCached)
    {
        // The stored array is used only when the caller allows it and one exists; an empty array
        // counts as existing. Otherwise the manager is asked, and either way the result is stored
        // for the next cached call.
        var days = tryCached && SceneNavigator.GetParam<Core.DailyBonus[]>(SceneParameter.DailyBonuses) is { } cached
            ? cached
            : await _dailyBonusesManager.GetBonuses();
        SceneNavigator.SetParam(SceneParameter.DailyBonuses, days);
        return days;
    }

    private async Task SetupUIAccordingToBonusToGet(Core.DailyBonus? day)
    {
        switch (day?.Status)
        {
            // No day has been reached yet, so the buttons stay as they were, which after Start
            // means hidden.
            case null:
                return;
            case DailyBonusStatus.Collected:
                SetupCollectedBonusUI();
                return;
            case DailyBonusStatus.Missed:
                await SetupMissedBonusUI(day);
                return;
            // In practice this is the Current status, since ShowDay stores only Collected, Current
            // and Missed days in LastBonus.
            default:
                await SetupBonusToGetUI(day);
                return;
        }
    }

    private void SetupCollectedBonusUI()
    {
        _parts.RescueText.Node.SetActive(false);
        _parts.OkButton.SetActive(true);
        _parts.GetButton.SetActive(false);
        _parts.LoseButton.SetActive(false);
        _parts.GetButtonAdsImage.SetActive(false);
    }

    private async Task SetupMissedBonusUI(Core.DailyBonus day)
    {
        // Both texts are fetched before any widget is touched, so the description, label and
        // buttons change together and not in steps around the awaits.
        var description = await _localization.GetString("DailyBonusPopUp.RescueDescription", day.DayNumber);
        var label = await _localization.GetString("PopUp.RescueButton").WhileAlive(this);
        _parts.RescueText.Text = description;
        _parts.GetButtonText.Text = label;
        _parts.RescueText.Node.SetActive(true);
        _parts.OkButton.SetActive(false);
        _parts.LoseButton.SetActive(true);
        _parts.GetButton.SetActive(true);
        _parts.GetButtonAdsImage.SetActive(true);
    }

    private async Task SetupBonusToGetUI(Core.DailyBonus day)
    {
        _parts.GetButtonText.Text = await _localization.GetString("PopUp.GetButton").WhileAlive(this);
        _parts.OkButton.SetActive(false);
        _parts.RescueText.Node.SetActive(false);
        _parts.GetButton.SetActive(true);
        _parts.LoseButton.SetActive(false);
        // The play icon warns that this day is paid only after a video, the same flag
        // GetBonusAsync tests.
        _parts.GetButtonAdsImage.SetActive(day.ShowsAdsToReceive);
    }

    private void UpdateTimeLeftToNextBonus()
    {
        // A null LastBonus also fails this test, so the manager's reset time is not read before
        // the first load.
        if (LastBonus?.Status != DailyBonusStatus.Collected)
        {
            return;
        }

        var remaining = _dailyBonusesManager.BonusResetTime - Stage.WallClock.GetLocalNow().DateTime;
        // The parts of a negative TimeSpan are zero or negative, so one negative part means the
        // time has passed. At -0.4 seconds all three are still 0 and the clock shows 00:00:00; the
        // refresh starts once a full second has gone by.
        if (remaining.Hours < 0 || remaining.Minutes < 0 || remaining.Seconds < 0)
        {
            RefreshAfterReset().Forget();
            return;
        }

        _parts.OkButtonText.Text = remaining.ToString(TimeLeftFormat, System.Globalization.CultureInfo.InvariantCulture);
    }

    // One re-evaluation at a time: the manager moves the reset time on as its first step.
    private async Task RefreshAfterReset()
    {
        // Update calls this on every frame while the reset time lies in the past, so calls made
        // during a running refresh must drop out here.
        if (_refreshing)
        {
            return;
        }

        _refreshing = true;
        try
        {
            await _dailyBonusesManager.UpdateBonuses().WhileAlive(this);
            // Awaited, unlike in the other callers, so the flag stays up until LastBonus has been
            // reloaded; the finally lowers it after a failure too, and a later frame can try
            // again.
            await UpdateBonusesUI(tryCached: false);
        }
        finally
        {
            _refreshing = false;
        }
    }

    private async Task ApplyBonus(Core.DailyBonus day)
    {
        // Turned off before the first await, so a second press cannot start another payment while
        // the manager works. The flight starts alongside the payment, and the callback runs only
        // after the manager has finished.
        _parts.GetButton.GetComponent<Button>()!.Interactable = false;
        AnimateBonusFlight(day);
        await _dailyBonusesManager.ApplyBonus(day).WhileAlive(this);
        onBonusReceive?.Invoke();
        _parts.GetButton.GetComponent<Button>()!.Interactable = true;
    }

    // The day's coins or diamonds fly from its cell to the scene's wallet counter, when the scene shows one.
    private void AnimateBonusFlight(Core.DailyBonus day)
    {
        // The flight is decoration: with a reward that is no currency, no visible wallet counter
        // or no picture in the cell it is skipped, and the payment goes on regardless.
        if (!day.Bonus.IsCurrency()
            || Stage.Find<WalletView>() is not { Node.ActiveInHierarchy: true } wallet
            || _dailyBonusesViews.FirstOrDefault(v => v.DayNumber == day.DayNumber)?.BonusImage.GetComponent<ImageView>() is not { } image)
        {
            return;
        }

        var target = day.Bonus.ToCurrency() == InGameCurrency.Diamond ? wallet.diamondsImage : wallet.coinsImage;
        _bonusAnimation?.Kill();
        _bonusAnimation = ImageFlight.ToTarget(Stage, image, Node, target, BonusFlightSeconds, scaleToTarget: true, hideSource: false);
    }

    /// <summary>
    /// Pays without the video test of GetBonusAsync; going back through that method would ask for
    /// another video instead of paying.
    /// </summary>
    private async Task ApplyRewardedBonus()
    {
        if (LastBonus is not { } day)
        {
            return;
        }

        await ApplyBonus(day);
        UpdateBonusesUI(tryCached: true).Forget();
    }

    private void LoadRewardedVideo()
    {
        // The four callbacks are tied to this one request. Begin must come first because its token
        // is what the ads manager is given to show.
        var token = Rewarded.Begin(new RewardedAdsListener { OnReward = HandleRewardReceive, OnFinish = HandleRewardedVideoClose, OnStart = HandleRewardedVideoOpen, OnError = HandleRewardedVideoError });
        _parts.GetButton.DisableButton();
        AdsManager.ShowRewardedVideo(token);
    }

    private async Task ShowRewardedVideoErrorPopUp() =>
        _popUpManager.ShowAutoPopUp(Node, await _localization.GetString("AutoPopUp.RewardError").WhileAlive(this), NoticeSeconds);
}
