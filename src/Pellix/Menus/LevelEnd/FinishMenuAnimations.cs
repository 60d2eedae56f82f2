/*
 * Turns the state of a level-end visit into tweens and widget states. The shared texts and the
 * mission card have to be filled before AnimateWin, whose sequence starts from the values they
 * show. AnimateWin and AnimateLose play a page in, while SetupWin and SetupLose put up the
 * finished page directly. Running tweens are kept in fields so that StopAnimations can kill them,
 * and the bank's part is delegated to _bank. The new colour show runs as an async task beside the
 * win sequence and has its own cancellation.
 */
using System.Globalization;
using System.Numerics;
using Pellix.App.Ads;
using Pellix.App.Audio;
using Pellix.App.Wallet;
using Pellix.Coloring;
using Pellix.Coloring.NewColor;
using Pellix.Core;
using Pellix.Data.RemoteConfig;
using Pellix.Engine;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Menus.PiggyBank;
using Pellix.Progression.PiggyBank;
using Pellix.Progression.Statistics;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;

namespace Pellix.Menus.LevelEnd;

/// <summary>
/// How the level-end screen shows a visit: the stars lighting one by one with their diamonds flying into
/// the bank, the bank's bonus, the flare and the buttons coming in; the lose page; both pages without
/// animation on a return; the new colour; the bonus button's state and counters.
/// </summary>
public sealed class FinishMenuAnimations(
    FinishMenuController screen,
    FinishMenuView view,
    IPiggyBankService piggyBank,
    IColoringManager coloring,
    IGameStatisticsManager statistics,
    IRemoteConfig remoteConfig,
    IAudioManager audio)
{
    public const float MissionBarSeconds = 3f;
    public const float StarPunch = 1.5f;

    /// <summary>How far below its place, in its own heights, a bottom button starts its slide up.</summary>
    public const float SlideUpHeights = 1.3f;

    /// <summary>
    /// A bonus button's own light, a direct child apart from its sweeping flare under "Mask": out while the
    /// button is disabled, back when it is enabled. A layout without one simply has none to switch.
    /// </summary>
    public const string ButtonGlowName = "Flare";

    private readonly LevelEndPiggyBank _bank = new(screen, view, piggyBank, audio);
    private Tween? _pageAnimation;
    private Tween? _nextPulse;
    private Tween? _restartPulse;
    private Tween? _bonusFlare;
    private Tween? _piggyBankHide;
    private Tween? _coloringJump;
    private Tween? _currencyAnimation;
    /// <summary>
    /// Belongs to the latest colour show started; CancelNewColor cancels, disposes and clears it.
    /// </summary>
    private CancellationTokenSource? _newColorCancellation;

    /// <summary>
    /// Turns true just before the colour show is created, after its data has proved sufficient, and
    /// is not reset in this class.
    /// </summary>
    public bool ShowsNewColor { get; private set; }

    private Stage Stage => screen.Stage;

    private LevelEndVisit Visit => screen.Visit;

    /// <summary>
    /// The starting point for both pages: the button animations activate their nodes when their
    /// turn comes, so a node left visible here would show before its entrance.
    /// </summary>
    public void HideAll()
    {
        foreach (var node in (Node[])[view.HomeButton, view.RestartButton, view.ColoringButton, view.NextButton, view.LevelRewardButton, view.BonusButton,
            view.OfferwallButton, view.LoseRestartButton, view.PiggyBankContainer, view.ColoringIndicator, view.PiggyBankBonusContainer, view.WinPage,
            view.LosePage, view.MissionContent, view.NoMissionText])
        {
            node.SetActive(false);
        }
    }

    /// <summary>The screen starts under the banner's strip while a banner is due.</summary>
    public void KeepClearOfBanner(bool bannerShown)
    {
        var top = bannerShown ? AdsContainer.BannerHeight : 0;
        var widget = view.SafeArea.Widget();
        // An offset at the top is held as a negative SizeDelta.Y, so this compares with the wanted
        // state and leaves the layout alone when nothing has changed.
        if (widget.SizeDelta.Y != -top)
        {
            widget.Stretch(0, 0, 0, top);
        }
    }

    public void SetupSharedTexts()
    {
        view.ScoreText.Text = Visit.Score.ToString("N0", CultureInfo.InvariantCulture);
        // The bank's value at the start of the visit, not its present one, so the win animation
        // can count up from it.
        _bank.ShowValue(Visit.StartPiggyBankValue);
        view.PiggyBankPicture.Source = piggyBank.DiamondsCollectionContainer.GetSprite();
    }

    /// <summary>Fills the mission card. Steps beyond the card's views are still paid; they are just not drawn.</summary>
    public void SetupDailyMission(DailyMission? mission)
    {
        view.MissionContent.SetActive(mission is not null);
        view.NoMissionText.SetActive(mission is null);
        if (mission is null)
        {
            return;
        }

        // The range must be set before the loop, which places the steps by it. With a mission
        // score of 101, a step at 51 stands at (51 - 1) / (101 - 1) = 0.5 of the bar; with a score
        // of 1 or less the steps stand at its end.
        view.MissionBar.minimum = 1;
        view.MissionBar.maximum = mission.Score;
        var items = mission.Items ?? [];
        for (var i = 0; i < view.MissionItems.Length; i++)
        {
            var shown = i < items.Length;
            view.MissionItems[i].Node.SetActive(shown);
            if (shown)
            {
                view.MissionItems[i].Item = items[i];
                view.MissionItems[i].PlaceOn(view.MissionBar.minimum, view.MissionBar.maximum);
            }
        }

        // Capped, so a day that has already passed the goal shows a full bar and no more.
        // AppendMission adds this visit's score on top of the value set here.
        view.MissionBar.SetCurrent(Math.Min(mission.DayScore, mission.Score));
    }

    public void AnimateWin()
    {
        var tweens = Stage.Tweens;
        var before = tweens.DefaultTime;
        // The helpers under BuildWin create tweens without naming a clock, so the default is
        // switched to real time around them. It reaches only tweens created during that call;
        // those made later in callbacks take the default in force then. The finally restores it
        // even if building throws.
        tweens.DefaultTime = TweenTime.Real;
        try
        {
            _pageAnimation = BuildWin();
        }
        finally
        {
            tweens.DefaultTime = before;
        }
    }

    public void AnimateLose()
    {
        view.PiggyBankContainer.SetActive(true);
        _bank.ShowParts(Visit.StartCanSmash);
        _bank.Place(true);
        var sequence = Stage.Tweens.Sequence(TweenTime.Real).SetTarget(screen.Node);
        sequence.Append(AnimateFadeInButton(view.LoseRestartButton));
        sequence.Append(AnimateBottomButton(view.HomeButton));
        sequence.Join(AnimateBottomButton(view.ColoringButton));
        // The pulse waits for the end of the sequence, when the restart button has faded in and
        // the two bottom buttons have slid up.
        sequence.OnComplete(() => _restartPulse = Pulse(view.LoseRestartButton));
        _pageAnimation = sequence;
    }

    /// <summary>The win page as it stands after its animation, for a return from the picture.</summary>
    public void SetupWin()
    {
        view.Confetti.Play();
        // A next-level bonus takes the place of the next button and also suppresses the video and
        // offerwall buttons, so one main offer is left on the page.
        var hasBonus = Visit.NextLevelBonus is not null;
        view.NextButton.SetActive(!hasBonus);
        view.LevelRewardButton.SetActive(hasBonus);
        view.BonusButton.SetActive(!hasBonus && Visit.WinBonus == FinishMenuController.WinBonus.Rewarded);
        view.OfferwallButton.SetActive(!hasBonus && Visit.WinBonus == FinishMenuController.WinBonus.Offerwall);
        foreach (var button in (Node[])[view.HomeButton, view.ColoringButton, view.RestartButton, view.PiggyBankContainer])
        {
            button.SetActive(true);
        }

        for (var i = 0; i < view.Stars.Length; i++)
        {
            // With two stars reached, indexes 0 and 1 are filled and index 2 is cleared, which
            // also resets a star left lit earlier.
            view.Stars[i].IsFilled = i < Visit.StarsNumber;
        }

        // The bank's present total, unlike in SetupSharedTexts, because no count-up follows here.
        _bank.ShowValue(piggyBank.Diamonds);
        _bank.ShowParts(Visit.StartCanSmash);
        _bank.Place(true);
        _nextPulse = Pulse(view.NextButton);
        AnimateFlareButton();
    }

    public void SetupLose()
    {
        foreach (var button in (Node[])[view.HomeButton, view.ColoringButton, view.LoseRestartButton, view.PiggyBankContainer])
        {
            button.SetActive(true);
        }

        _bank.ShowParts(piggyBank.CanSmash);
        _bank.Place(true);
        _restartPulse = Pulse(view.LoseRestartButton);
    }

    /// <summary>
    /// Killing the colouring jump also puts that button's scale back through its OnKill. The colour
    /// show waits on tasks, not on these tweens, so it has to be stopped separately with
    /// CancelNewColor.
    /// </summary>
    public void StopAnimations()
    {
        foreach (var tween in (Tween?[])[_restartPulse, _nextPulse, _bonusFlare, _pageAnimation, _piggyBankHide, _coloringJump, _currencyAnimation])
        {
            tween?.Kill();
        }
    }

    public void CancelNewColor()
    {
        if (_newColorCancellation is { } source)
        {
            // Cleared before Cancel, so code that runs during the cancellation and comes back here
            // finds nothing left to dispose. The show may go on reading its token afterwards, as
            // IsCancellationRequested still works once the source is disposed.
            _newColorCancellation = null;
            source.Cancel();
            source.Dispose();
        }
    }

    public void HidePiggyBank()
    {
        // The total and the parts are brought up to date first, so the bank leaves the screen
        // showing its present state.
        _bank.ShowValue(piggyBank.Diamonds);
        _bank.ShowParts(piggyBank.CanSmash);
        _piggyBankHide = _bank.AnimatePiggyBank(false);
    }

    public void DisableBonusButton()
    {
        view.BonusButton.DisableButton();
        // The sweep loops without end, so it would go on over a disabled button unless killed;
        // EnableBonusButton starts a new one.
        _bonusFlare?.Kill();
        view.BonusButton.FindChild(ButtonGlowName)?.SetActive(false);
    }

    public void EnableBonusButton()
    {
        view.BonusButton.EnableButton();
        view.BonusButton.FindChild(ButtonGlowName)?.SetActive(true);
        AnimateFlareButton();
    }

    public void AnimateBonusCurrency(InGameCurrency currency)
    {
        // A currency other than coins flies to the diamond icon.
        var target = currency == InGameCurrency.Coin ? view.CoinsIcon : view.DiamondsIcon;
        _currencyAnimation = ImageFlight.ToTarget(Stage, view.BonusCurrencyImage, view.SafeArea, target, 0.7f, scaleToTarget: true, hideSource: false);
        audio.Play(currency.GetSound(), false);
    }

    public void AnimateOfferwallDiamonds()
    {
        _currencyAnimation = ImageFlight.ToTarget(Stage, view.OfferwallCurrencyImage, view.SafeArea, view.DiamondsIcon, 0.7f, scaleToTarget: true, hideSource: false);
        audio.Play(SoundName.Diamonds, false);
    }

    private Sequence BuildWin()
    {
        view.Confetti.Play();
        var sequence = Stage.Tweens.Sequence().SetTarget(screen.Node);
        AppendMission(sequence);
        // The bank has something to receive when the visit carries a bank bonus or a newly reached
        // star pays diamonds; otherwise its entrance is left out of the sequence.
        var fillsBank = Visit.PiggyBankBonus > 0 || LevelStars.StarDiamonds(Visit.Level, Visit.NewStars).Count > 0;
        _bank.ShowCard(comesIn: fillsBank && !Visit.StartCanSmash);
        if (fillsBank)
        {
            sequence.Append(_bank.AnimatePiggyBank(true));
        }

        // The stars' total is handed on because the bonus step has to continue counting from where
        // the stars left the bank.
        var paid = AppendStars(sequence);
        AppendPiggyBankBonus(sequence, paid);

        var flare = AnimateFlare(view.RibbonMask, view.RibbonFlare);
        // The colour show is triggered when the ribbon's flare begins, so it loads and plays
        // beside the buttons' entrance without holding up the sequence.
        sequence.Append(flare.OnStart(StartNewColor));
        AppendButtons(sequence);
        // AnimateFlareButton ignores a button that is not active yet, so it can only work once the
        // entrance steps have run.
        sequence.OnComplete(() =>
        {
            _nextPulse = Pulse(view.NextButton);
            AnimateFlareButton();
        });
        return sequence;
    }

    /// <summary>Each reached star in turn, with the diamonds a new one drops into the bank; returns what they paid.</summary>
    private int AppendStars(Sequence sequence)
    {
        var stars = LevelStars.Ordered(Visit.Level);
        var starDiamonds = LevelStars.StarDiamonds(Visit.Level, Visit.NewStars);
        var capacity = piggyBank.PiggyBankCapacity;
        var paid = 0;
        for (var i = 0; i < Math.Min(Visit.StarsNumber, stars.Length); i++)
        {
            sequence.Append(AnimateStar(view.Stars[Math.Min(i, view.Stars.Length - 1)]));
            // Keyed by the star's index. A star without an entry lights up with no diamonds
            // flying.
            if (starDiamonds.TryGetValue(i, out var diamonds))
            {
                // Tested before this star's diamonds are added. With capacity 100, a start of 90
                // and 6 per star, the first shows 96, the second is cut from 102 to 100 and fills
                // the bank, and the third is declined because 102 already reaches the capacity.
                var declined = Visit.StartPiggyBankValue + paid >= capacity;
                paid += diamonds;
                var value = Math.Min(Visit.StartPiggyBankValue + paid, capacity);
                sequence.Join(_bank.AnimatePiggyBankDiamonds(view.Stars[i], value, value >= capacity, declined));
            }
        }

        // The uncapped sum, 18 in the example above, so the receiver has to apply the capacity
        // itself.
        return paid;
    }

    /// <summary>The next level's bank bonus, shown only while the bank has room for it.</summary>
    private void AppendPiggyBankBonus(Sequence sequence, int paid)
    {
        var capacity = piggyBank.PiggyBankCapacity;
        var value = Math.Min(Visit.StartPiggyBankValue + paid, capacity);
        if (Visit.PiggyBankBonus <= 0 || value >= capacity)
        {
            return;
        }

        // With capacity 100, 94 in the bank and a bonus of 10, the sum of 104 makes it full and
        // the shown value is cut to 100. At 80 it would show 90, followed by a half-second pause.
        var full = value + Visit.PiggyBankBonus >= capacity;
        sequence.Append(_bank.AnimatePiggyBankBonus(Math.Min(value + Visit.PiggyBankBonus, capacity), full));
        if (!full)
        {
            sequence.AppendInterval(0.5f);
        }
    }

    private void AppendMission(Sequence sequence)
    {
        if (view.MissionContent.ActiveSelf && Visit.DailyMission is { } mission)
        {
            // The target is worked out now, while the sequence is being built, from the bar's
            // current value; SetupDailyMission must therefore have set that value already.
            sequence.Append(view.MissionBar.AnimateCurrent(view.MissionBar.current + Visit.Score, MissionBarSeconds));
        }
    }

    private void AppendButtons(Sequence sequence)
    {
        // The offer comes in first and the next button is held back by a delay from the remote
        // config, which gives the offer time alone on the screen. Without an offer there is no
        // delay.
        if (Visit.WinBonus != FinishMenuController.WinBonus.None)
        {
            sequence.Append(AnimateButton(Visit.WinBonus == FinishMenuController.WinBonus.Rewarded ? view.BonusButton : view.OfferwallButton));
            sequence.AppendInterval(remoteConfig.GetFloat(Parameter.DelayBeforeNext));
        }

        sequence.Append(AnimateFadeInButton(Visit.NextLevelBonus is not null ? view.LevelRewardButton : view.NextButton));
        // Append starts the home button after the fade, and the two joins make the colouring and
        // restart buttons rise together with it.
        sequence.Append(AnimateBottomButton(view.HomeButton));
        sequence.Join(AnimateBottomButton(view.ColoringButton));
        sequence.Join(AnimateBottomButton(view.RestartButton));
    }

    private Sequence AnimateStar(StarView star)
    {
        var node = star.Node;
        // Sound and fill sit in a callback so they happen on this star's turn; done directly, they
        // would fire for all the stars while the sequence is being built.
        return Stage.Tweens.Sequence()
            .AppendCallback(() =>
            {
                audio.Play(SoundName.FinishScreenStars, false);
                star.IsFilled = true;
            })
            .Append(node.PunchScale(new Vector2(StarPunch), 0.5f, 2, 0))
            .AppendCallback(star.ShowParticles);
    }

    private Tween AnimateFlare(Node mask, Node flare)
    {
        var widget = flare.Widget();
        var maskWidth = mask.Widget().SizeDelta.X;
        // The sweep covers the mask's width plus the flare's own, so the flare clears the far
        // edge: a mask of 200 and a flare of 40 give 240. OnKill takes it back to 0, ready for the
        // next run.
        return Stage.Tweens.To(() => widget.Position.X, x => widget.Position = widget.Position with { X = x }, maskWidth + widget.SizeDelta.X, 1)
            .From(0)
            .SetTarget(flare)
            .OnKill(() => widget.Position = widget.Position with { X = 0 });
    }

    private void AnimateFlareButton()
    {
        var button = Visit.WinBonus switch
        {
            FinishMenuController.WinBonus.Rewarded => view.BonusButton,
            FinishMenuController.WinBonus.Offerwall => view.OfferwallButton,
            _ => null,
        };
        // Having no offer, a layout without the mask or flare, or a button still hidden ends the
        // method before the running sweep is touched.
        if (button?["Mask"] is not { } mask || mask["Flare"] is not { } flare || !button.ActiveSelf)
        {
            return;
        }

        // Two loops would both write the flare's position, so the old one goes first. One round
        // lasts 2.5 seconds: a 1 second sweep and a 1.5 second rest.
        _bonusFlare?.Kill();
        _bonusFlare = Stage.Tweens.Sequence().Append(AnimateFlare(mask, flare)).AppendInterval(1.5f).SetLoops(-1).SetTarget(button);
    }

    private Tween AnimateButton(Node button)
    {
        // Read while building, before the pop-in starts from zero, so the button ends at its own
        // scale even if that is not 1.
        var scale = button.LocalScale;
        return Stage.Tweens.Sequence()
            .AppendCallback(() => button.SetActive(true))
            .Append(Stage.Tweens.To(() => button.LocalScale, s => button.LocalScale = s, scale, 1).From(Vector2.Zero).SetEase(Ease.OutElastic).SetTarget(button));
    }

    private Tween AnimateFadeInButton(Node button) => Stage.Tweens.Sequence()
        .AppendCallback(() =>
        {
            // Made transparent before it is activated, so it cannot flash at full strength ahead
            // of the fade.
            button.Alpha = 0;
            button.SetActive(true);
        })
        .Append(button.FadeTo(1, 2).SetEase(Ease.OutCirc));

    // The button itself moves, from its own height and a bit below its place; its holder stays put.
    private Tween AnimateBottomButton(Node button)
    {
        var widget = button.Widget();
        // Taken as the final place while the sequence is being built, so the button must be
        // standing at rest at that moment. With a rest of Y 40 and a height of 100 the slide
        // starts at 40 - 130 = -90.
        var rest = widget.Position;
        return Stage.Tweens.Sequence()
            .AppendCallback(() =>
            {
                widget.Position = rest with { Y = rest.Y - (SlideUpHeights * widget.SizeDelta.Y) };
                button.SetActive(true);
            })
            .Append(Stage.Tweens.To(() => widget.Position, p => widget.Position = p, rest, 1).SetEase(Ease.OutQuad).SetTarget(button));
    }

    private Tween Pulse(Node button) => RewardReveal.Pulse(Stage, button, 2, 1.5f);

    private void StartNewColor()
    {
        if (!Visit.Level.ShowPellixAnimation)
        {
            return;
        }

        // An earlier show loses its token first, so it stops at its next check and cannot run
        // beside the new one.
        CancelNewColor();
        _newColorCancellation = new CancellationTokenSource();
        ShowNewColorAnimation(_newColorCancellation.Token).Forget();
    }

    private async Task ShowNewColorAnimation(CancellationToken token)
    {
        var (pieceColor, basicColor) = await coloring.GetLevelPieceColors(Visit.Level.Number);
        // The awaits may outlast the screen's interest in the result, so the token is checked
        // after each of them before anything is created.
        if (token.IsCancellationRequested)
        {
            return;
        }

        var last = await statistics.GetLastLevelGameStatistics(Visit.Level.Number);
        // The show needs a final colour for the piece and at least one colour block from the
        // level's last game; without them it ends quietly and the indicator stays as it is.
        if (token.IsCancellationRequested || last is null || pieceColor is not { } final || last.ColorBlocksStatistics is not { Count: > 0 } blocks)
        {
            return;
        }

        ShowsNewColor = true;
        var colors = blocks.Select(b => b.color).ToArray();
        var show = Stage.Templates.Instantiate(ColoringNewColor.TemplatePath, view.SafeArea).RequireComponent<ColoringNewColor>();
        show.OnEnd += () =>
        {
            // The show can end after it was cancelled, and by then the indicator and the button
            // must be left alone.
            if (token.IsCancellationRequested)
            {
                return;
            }

            view.ColoringIndicator.GetComponent<Pellix.Engine.Widgets.Panel>()!.Color = final;
            view.ColoringIndicator.SetActive(true);
            JumpColoringButton();
        };
        // The target and the end handler are in place before the colours are handed over. A level
        // without a basic colour uses the final one for both.
        show.FlyTarget = view.ColoringPicture.Node;
        show.SetColors(basicColor ?? final, final, colors);
    }

    private void JumpColoringButton()
    {
        var button = view.ColoringButton;
        // Up to 1.3 and back in two loops of 0.3 seconds. Real time is named here because this
        // runs from a callback, after AnimateWin has restored the default; OnKill sets the scale
        // to 1 if the jump is cut short.
        _coloringJump = Stage.Tweens.Sequence(TweenTime.Real)
            .Append(button.ScaleTo(1.3f, 0.3f, TweenTime.Real))
            .SetLoops(2, LoopType.Yoyo)
            .SetTarget(button)
            .OnKill(() => button.LocalScale = Vector2.One);
    }
}
