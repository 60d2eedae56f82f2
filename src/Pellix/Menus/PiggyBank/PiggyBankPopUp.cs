/*
 * Shows the bank's state and lets the player break it or give it up. Start loads the countdown
 * format and draws the interface; Update then runs the countdown and redraws once, when the window
 * has run out. SetupUserInterface is the one place that turns a status into texts, panels,
 * progress and buttons, and it stores the status it used in Status. A break tap sets the service's
 * handlers and _breaking, and EndBreak takes them back on a result or on destruction.
 */
using System.Globalization;
using System.Numerics;
using Pellix.App.Analytics;
using Pellix.App.Localization;
using Pellix.App.Purchases;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Progression.PiggyBank;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;

namespace Pellix.Menus.PiggyBank;

/// <summary>
/// The piggy bank in one of its five states: its filling, its break-window countdown, and the buttons to
/// break it or give it up. Its purchase handlers live from a break tap to the first result, never past the pop-up.
/// </summary>
[Inject]
public sealed partial class PiggyBankPopUp(PiggyBankPopUpView view) : PopUp
{
    public const float ProgressDelay = 0.5f;
    public const float ProgressFullSeconds = 2.5f;

    /// <summary>
    /// These states show the break button and price; the remaining two, New and InProgress, show
    /// the progress bar and the OK button.
    /// </summary>
    private static readonly PiggyBankStatus[] Breakable = [PiggyBankStatus.Full, PiggyBankStatus.ReadyToBreak, PiggyBankStatus.LastChanceToBreak];

    private IPiggyBankService _piggyBankService = null!;
    private IInAppPurchasesManager _purchasesManager = null!;
    private IAnalyticsService _analyticsService = null!;
    private PopUpManager _popUpManager = null!;
    private ILocalization _localization = null!;
    private Tween? _progressAnimation;
    private Node? _indicator;
    /// <summary>
    /// Empty until LoadCountdownFormat finishes; Update leaves the countdown text alone until then.
    /// </summary>
    private string _countdownFormat = string.Empty;
    private bool _breaking;

    public PiggyBankStatus? Status { get; set; }

    public Action? PiggyBankCloseHandler { get; set; }

    /// <summary>
    /// A status already set wins. Otherwise a breakable bank is ReadyToBreak, a bank with 40
    /// diamonds that can't be broken yet is InProgress, and one with 0 is New. Full and
    /// LastChanceToBreak are not derived here: they come from the opener or, for the latter, from
    /// Update.
    /// </summary>
    public PiggyBankStatus GetStatus() => Status ?? (_piggyBankService.CanSmash
        ? PiggyBankStatus.ReadyToBreak
        : _piggyBankService.Diamonds != 0 ? PiggyBankStatus.InProgress : PiggyBankStatus.New);

    public void HandleOkButtonClick()
    {
        if (IsClosing)
        {
            return;
        }

        CloseBase();
        PiggyBankCloseHandler?.Invoke();
    }

    public void ShowInfo()
    {
        _analyticsService.LogEvent("PiggyBankInfoOpened", TrackingProperties());
        _popUpManager.ShowPiggyBankInfoPopUp(Node, _piggyBankService.DiamondsCollectionContainer);
    }

    /// <summary>
    /// Handlers and spinner are in place before the service is called, so a result raised during
    /// the call finds them. The assignments replace whatever the service's slots held. The
    /// _breaking flag stops a second tap until EndBreak clears it.
    /// </summary>
    public void BreakPiggyBank()
    {
        if (_breaking || IsClosing)
        {
            return;
        }

        _breaking = true;
        _piggyBankService.PurchaseSuccessHandler = HandleBreakSuccess;
        _piggyBankService.PurchaseFailHandler = HandleBreakFail;
        _indicator = this.ShowActivityIndicator();
        _piggyBankService.BreakPiggyBank();
    }

    public void HandleResetPiggyBank() => AskResetConfirmation().Forget();

    protected override void Start()
    {
        LoadCountdownFormat().Forget();
        // Comes before the log call because it fills Status; until then TrackingProperties would
        // report InProgress.
        SetupUserInterface();
        _analyticsService.LogEvent("PiggyBankPopUpOpened", TrackingProperties());
    }

    protected override void Update()
    {
        var end = _piggyBankService.PiggyBankResetDate;
        // A default date means no break window is running, so there is nothing to count down.
        if (end == default)
        {
            return;
        }

        var left = end - Stage.WallClock.GetLocalNow().DateTime;
        // Just after the end, at minus half a second, the whole hours, minutes and seconds are
        // still 0, so the text reads 00:00:00; from minus one second the window counts as over.
        if (BreakWindow.HasRunOut(left))
        {
            // Without this check the whole interface would be rebuilt on each frame after the end.
            if (Status != PiggyBankStatus.LastChanceToBreak)
            {
                Status = PiggyBankStatus.LastChanceToBreak;
                SetupUserInterface();
            }
        }
        else if (_countdownFormat.Length > 0)
        {
            // With 1 day, 2 hours and 3 minutes left, the format receives 1 and "02:03"; with less
            // than a day left the format is not used.
            view.LeftTimeText.Text = BreakWindow.Countdown(left, _countdownFormat);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _progressAnimation?.Kill();
        EndBreak();
    }

    private void SetupUserInterface()
    {
        var bank = _piggyBankService;
        var container = bank.DiamondsCollectionContainer;
        var status = GetStatus();
        // Pins the derived status, so later GetStatus calls return it even if the bank's diamonds
        // change.
        Status = status;
        view.DiamondsText.Text = bank.Diamonds.ToString(CultureInfo.InvariantCulture);
        view.ContainerPicture.Source = container.GetSprite();
        Localize(view.PopUpTitle, container.GetStringKey());
        Localize(view.Title, status.GetTitleStringKey(container));
        Localize(view.Description, status.GetDescriptionStringKey(container) ?? string.Empty, bank.PiggyBankCapacity - bank.Diamonds);
        var breakable = Breakable.Contains(status);
        view.DiamondsPanel.GetComponent<Engine.Widgets.Widget>()!.Position = container.GetDiamondsPanelPosition();
        view.DiamondsPanel.SetActive(breakable);
        view.Description.Node.SetActive(breakable);
        view.Glow.SetActive(breakable);
        view.DiscountPanel.SetActive(breakable);
        view.StatisticsPanel.SetActive(status == PiggyBankStatus.LastChanceToBreak);
        Localize(view.StatisticsText, container == DiamondsCollectionContainer.PiggyBank ? "PiggyBankPopUp.Info.PiggyBank" : "PiggyBankPopUp.Info.DiamondsBox");
        SetupProgress(status);
        SetupButtons(status, breakable);
    }

    private void SetupProgress(PiggyBankStatus status)
    {
        var shown = status is PiggyBankStatus.New or PiggyBankStatus.InProgress;
        view.ProgressBarContainer.SetActive(shown);
        // Killing comes first because the old animation's OnKill writes its end values, which
        // would otherwise overwrite the reset below.
        _progressAnimation?.Kill();
        if (!shown)
        {
            return;
        }

        var capacity = _piggyBankService.PiggyBankCapacity;
        view.ProgressBarMaximum.Text = capacity.ToString(CultureInfo.InvariantCulture);
        var bar = view.ProgressBar;
        bar.minimum = 0;
        // Keeps the bar's range from being empty when the capacity is 0.
        bar.maximum = Math.Max(1, capacity);
        bar.SetCurrent(0);
        PlaceValueLabel(0, 0);
        // 30 diamonds of 120 give 0.25, an overfull bank is held at 1, and a capacity of 0 gives 0
        // instead of a division by zero.
        var share = capacity <= 0 ? 0 : Math.Clamp((float)_piggyBankService.Diamonds / capacity, 0, 1);
        _progressAnimation = ProgressAnimation(share, _piggyBankService.Diamonds);
    }

    private Tween ProgressAnimation(float share, int diamonds)
    {
        var tweens = Stage.Tweens;
        var bar = view.ProgressBar;
        // The label and the digits take time in proportion to the filling: a share of 0.25 runs
        // for 0.625 of the 2.5 seconds.
        var seconds = share * ProgressFullSeconds;
        var label = 0f;
        return tweens.Sequence(TweenTime.Real)
            .AppendInterval(ProgressDelay)
            .Append(bar.AnimateCurrent(diamonds, ProgressFullSeconds))
            .Join(tweens.To(() => label, value => MoveValueLabel(label = value), share, seconds, TweenTime.Real))
            .Join(view.CurrentValueText.TextTo(diamonds.ToString(CultureInfo.InvariantCulture), seconds, scrambleDigits: true, TweenTime.Real))
            .SetTarget(Node)
            .OnKill(() =>
            {
                // A stopped animation jumps to its final values, so the bar and label do not stay
                // halfway.
                bar.SetCurrent(diamonds);
                PlaceValueLabel(share, diamonds);
            });
    }

    private void PlaceValueLabel(float share, int value)
    {
        MoveValueLabel(share);
        view.CurrentValueText.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Both horizontal anchors get the same share, which ties the label to that fraction of its
    /// parent's width; the vertical anchors are kept.
    /// </summary>
    private void MoveValueLabel(float share)
    {
        view.CurrentValueLabel.AnchorMin = view.CurrentValueLabel.AnchorMin with { X = share };
        view.CurrentValueLabel.AnchorMax = view.CurrentValueLabel.AnchorMax with { X = share };
    }

    private void SetupButtons(PiggyBankStatus status, bool breakable)
    {
        if (breakable)
        {
            // The price comes from the store, which may not be up yet, so the button's text is
            // filled by a routine that checks once a frame.
            StartRoutine(FillPriceWhenStoreIsUp(status));
        }

        view.LeftTime.SetActive(status is PiggyBankStatus.Full or PiggyBankStatus.ReadyToBreak);
        view.Ok.SetActive(!breakable);
        Localize(view.OkText, status.GetButtonStringKey());
        view.Get.SetActive(breakable);
        // On the last chance the lose button takes the place of the close button, so leaving means
        // deciding about the bank.
        view.Lose.SetActive(status == PiggyBankStatus.LastChanceToBreak);
        view.Close.SetActive(status != PiggyBankStatus.LastChanceToBreak);
    }

    private System.Collections.IEnumerator FillPriceWhenStoreIsUp(PiggyBankStatus status)
    {
        while (!_purchasesManager.IsInitialized())
        {
            yield return null;
        }

        Localize(view.GetText, status.GetButtonStringKey(), _piggyBankService.GetPurchasePrice());
    }

    /// <summary>
    /// Loads the texts first and opens the confirmation only once they are all there. The
    /// confirmation's OK button breaks the bank, while its cancel button is the one that resets it
    /// and closes this pop-up.
    /// </summary>
    private async Task AskResetConfirmation()
    {
        var container = _piggyBankService.DiamondsCollectionContainer;
        var price = _piggyBankService.GetPurchasePrice();
        var title = await _localization.GetString(container.GetStringKey());
        var description = await _localization.GetString("PiggyBankResetConfirmationPopUp.Description");
        var breakText = await _localization.GetString("PiggyBankResetConfirmationPopUp.BreakPiggyBank", price);
        var resetText = await _localization.GetString("PiggyBankResetConfirmationPopUp.ResetPiggyBank").WhileAlive(this);
        // The player may have closed the pop-up while the texts were loading.
        if (IsClosing)
        {
            return;
        }

        var confirmation = _popUpManager.ShowPiggyBankResetConfirmationPopUp(Node, title, description, _piggyBankService.Diamonds, true);
        confirmation.OkButtonTitle = breakText;
        confirmation.CancelButtonTitle = resetText;
        confirmation.OkButtonClickHandler = () =>
        {
            LogResetConfirmationClose("BreakPiggyBank");
            BreakPiggyBank();
        };
        confirmation.CancelButtonClickHandler = () =>
        {
            LogResetConfirmationClose("Cancel");
            _piggyBankService.ResetPiggyBank();
            ClosePopUp();
        };
    }

    private void LogResetConfirmationClose(string button)
    {
        var properties = TrackingProperties();
        // TrackingProperties builds a new dictionary on each call, so this extra entry stays in
        // this event.
        properties["ClickedButton"] = button;
        _analyticsService.LogEvent("PiggyBankResetConfirmationClose", properties);
    }

    private void HandleBreakSuccess(InAppPurchase purchase)
    {
        EndBreak();
        CloseBase();
    }

    /// <summary>
    /// The pop-up stays open, and since EndBreak has cleared _breaking, the player can try again.
    /// </summary>
    private void HandleBreakFail(string productId)
    {
        EndBreak();
        App.Logging.Log.Warning("Piggy bank smash is failed");
    }

    // The service keeps one handler slot: ours is cleared at the first result and when the pop-up goes.
    private void EndBreak()
    {
        if (_indicator is { IsAlive: true } indicator)
        {
            indicator.Destroy();
        }

        _indicator = null;
        // Reached from a result and again from OnDestroy; the flag makes the second pass do
        // nothing. The -= removes this pop-up's handler and leaves a different one in the slot
        // untouched.
        if (_breaking)
        {
            _breaking = false;
            _piggyBankService.PurchaseSuccessHandler -= HandleBreakSuccess;
            _piggyBankService.PurchaseFailHandler -= HandleBreakFail;
        }
    }

    private Dictionary<string, object> TrackingProperties() => new()
    {
        ["PopUpStatus"] = (Status ?? PiggyBankStatus.InProgress).ToString(),
        ["PiggyBankValue"] = _piggyBankService.Diamonds,
        ["PiggyBankCapacity"] = _piggyBankService.PiggyBankCapacity,
        ["Type"] = _piggyBankService.DiamondsCollectionContainer.ToString(),
    };

    /// <summary>
    /// Does not wait for the text, so the caller goes on while the control still shows its earlier
    /// content.
    /// </summary>
    private void Localize(Engine.Widgets.TextView text, string key, params object[] arguments) => LocalizeAsync(text, key, arguments).Forget();

    private async Task LocalizeAsync(Engine.Widgets.TextView text, string key, object[] arguments) =>
        text.Text = await _localization.GetString(key, arguments).WhileAlive(this);

    /// <summary>
    /// Passing "{0}" and "{1}" as the arguments puts the placeholders back into the localized text,
    /// so the result can serve as a format that Countdown fills with the days and the time.
    /// </summary>
    private async Task LoadCountdownFormat() => _countdownFormat = await _localization.GetString("PiggyBankPopUp.LeftTimeFormat", "{0}", "{1}");

    private void Setup(IPiggyBankService piggyBankService, IInAppPurchasesManager purchasesManager, IAnalyticsService analyticsService, PopUpManager popUpManager, ILocalization localization)
    {
        _piggyBankService = piggyBankService;
        _purchasesManager = purchasesManager;
        _analyticsService = analyticsService;
        _popUpManager = popUpManager;
        _localization = localization;
    }
}
