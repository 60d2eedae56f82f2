/*
 * Drives the bonus offer shown before a level. Start fills the texts for one of two modes, bonus
 * at once or after the level, as the bank service reports it. Play logs the tap and then either
 * starts the level directly or pays the bonus, animates it and starts the level when the animation
 * completes. The running animation is held in _additionAnimation, which also tells Play that the
 * bonus is already paid.
 */
using System.Globalization;
using Pellix.App.Analytics;
using Pellix.App.Localization;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Progression.PiggyBank;
using Pellix.Ui.PopUps;

namespace Pellix.Menus.PiggyBank;

/// <summary>
/// Offers the bank's bonus diamonds from the main menu: paid in at once with a short animation, or promised
/// for the next won level. Play then starts the level.
/// </summary>
[Inject]
public sealed partial class PiggyBankBonusPopUp(PiggyBankBonusView view) : PopUp
{
    public const int DefaultBonusDiamonds = 20;

    private IPiggyBankService _piggyBankService = null!;
    private IAnalyticsService _analyticsService = null!;
    private ILocalization _localization = null!;
    private Tween? _additionAnimation;

    public int BonusDiamonds { get; set; } = DefaultBonusDiamonds;

    public Action? PlayButtonClickHandler { get; set; }

    public bool IsAnimating => _additionAnimation is not null;

    public void Play()
    {
        if (IsClosing)
        {
            return;
        }

        LogClick("Play");
        // A second tap during the animation lands here, so it skips the rest of the show without
        // paying the bonus twice. The same path serves the after-level mode, where nothing is paid
        // now.
        if (IsAnimating || _piggyBankService.ReceivesBonusDiamondsOnLevelCompletion)
        {
            PlayAndClose();
            return;
        }

        _piggyBankService.AddBonusDiamonds(BonusDiamonds);
        // When the added diamonds make the bank breakable, the pop-up closes without the animation
        // and without calling PlayButtonClickHandler, so the level does not start.
        if (_piggyBankService.CanSmash)
        {
            CloseBase();
            return;
        }

        _additionAnimation = AdditionAnimation().OnComplete(() =>
        {
            _additionAnimation = null;
            PlayAndClose();
        });
    }

    public void LoseBonus() => CloseWithLog("Lose");

    public void HandleClose() => CloseWithLog("Close");

    protected override void Start()
    {
        var after = _piggyBankService.ReceivesBonusDiamondsOnLevelCompletion;
        var container = _piggyBankService.DiamondsCollectionContainer;
        FillDescription(container.GetBonusDescriptionStringKey(after)).Forget();
        view.BonusValue.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", BonusDiamonds);
        view.ContainerPicture.Source = container.GetSprite();
        // Holds the total before the bonus; the animation later rolls it to the total the service
        // reports after the payment.
        view.BankCounterText.Text = _piggyBankService.Diamonds.ToString(CultureInfo.InvariantCulture);
        view.BonusAtOnceTexts.SetActive(!after);
        view.BonusAfterLevelTexts.SetActive(after);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The tween runs in real time on this pop-up's nodes, so it must not outlive them.
        _additionAnimation?.Kill();
    }

    private void PlayAndClose()
    {
        PlayButtonClickHandler?.Invoke();
        CloseBase();
    }

    private void CloseWithLog(string button)
    {
        if (IsClosing)
        {
            return;
        }

        LogClick(button);
        CloseBase();
    }

    /// <summary>
    /// Lasts 3 seconds, the sum of the appended steps: 0.5 fade in, 0.5 move, 0.5 fade out, 0.5
    /// digits, two scalings of 0.25 and a 0.5 pause. The two steps inserted at 0.75 fall halfway
    /// through the move, shrinking the bonus towards the counter's width while its text fades. It
    /// must be built after AddBonusDiamonds, because the target total is read here.
    /// </summary>
    private Tween AdditionAnimation()
    {
        var tweens = Stage.Tweens;
        var counter = view.BankCounter;
        var bonus = view.BonusContainer;
        var counterWidth = counter.GetComponent<Widget>()!.Size.X;
        // A width of at least 1 avoids division by zero below; a counter of 200 and a bonus of 100
        // give a final scale of 2.
        var bonusWidth = Math.Max(1, bonus.GetComponent<Widget>()!.Size.X);
        counter.SetActive(true);
        counter.Alpha = 0;
        return tweens.Sequence(TweenTime.Real)
            .Append(counter.FadeTo(1, 0.5f, TweenTime.Real))
            .Append(bonus.MoveWorldTo(counter.WorldPosition, 0.5f, TweenTime.Real))
            .Join(bonus.ScaleTo(2.5f, 0.25f, TweenTime.Real))
            .Insert(0.75f, bonus.ScaleTo(counterWidth / bonusWidth, 0.25f, TweenTime.Real))
            .Insert(0.75f, view.BonusValue.Node.FadeTo(0, 0.25f, TweenTime.Real))
            .Append(bonus.FadeTo(0, 0.5f, TweenTime.Real))
            .Append(view.BankCounterText.TextTo(_piggyBankService.Diamonds.ToString(CultureInfo.InvariantCulture), 0.5f, scrambleDigits: true, TweenTime.Real))
            .Append(counter.ScaleTo(1.2f, 0.25f, TweenTime.Real))
            .Append(counter.ScaleTo(1f, 0.25f, TweenTime.Real))
            .AppendInterval(0.5f)
            .SetTarget(Node);
    }

    private void LogClick(string button) => _analyticsService.LogEvent("PiggyBankBonusClick", new Dictionary<string, object>
    {
        ["Button"] = button,
        ["ReceivesBonusDiamondsOnLevelCompletion"] = _piggyBankService.ReceivesBonusDiamondsOnLevelCompletion,
        ["BonusDiamonds"] = _piggyBankService.BonusDiamonds,
    });

    private async Task FillDescription(string key) =>
        view.Description.Text = await _localization.GetString(key, BonusDiamonds).WhileAlive(this);

    private void Setup(IPiggyBankService piggyBankService, IAnalyticsService analyticsService, ILocalization localization)
    {
        _piggyBankService = piggyBankService;
        _analyticsService = analyticsService;
        _localization = localization;
    }
}
