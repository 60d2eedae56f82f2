using Pellix.App.Ads;
using Pellix.App.Analytics;
using Pellix.App.Audio;
using Pellix.App.Localization;
using Pellix.App.Navigation;
using Pellix.App.Wallet;
using Pellix.Coloring;
using Pellix.Core;
using Pellix.Data.Levels;
using Pellix.Data.RemoteConfig;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;
using Pellix.Menus.MainMenu;
using Pellix.Menus.PiggyBank;
using Pellix.Progression.Bonuses;
using Pellix.Progression.LevelBonuses;
using Pellix.Progression.Missions;
using Pellix.Progression.Missions.Daily;
using Pellix.Progression.PiggyBank;
using Pellix.Progression.RateUs;
using Pellix.Progression.Statistics;
using Pellix.Themes;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;
using Pellix.Ui.Utilities;

namespace Pellix.Menus.LevelEnd;

/// <summary>
/// The level-end screen: reads what the game left, shows the win or the lose page, pays what a win earns
/// (once: a return from the colouring picture pays nothing again), offers a bonus for a video, and leads on
/// to the next level, a restart, the menu or the picture, through an ad, the rating prompt or a reward pop-up.
/// </summary>
[Inject]
public sealed partial class FinishMenuController : Script, IBackKeyHandler
{
    private readonly FinishMenuView _view = new();
    private IAdsManager _adsManager = null!;
    private IRemoteConfig _remoteConfig = null!;
    private IColoringManager _coloringManager = null!;
    private IGameStatisticsManager _statisticsManager = null!;
    private IPiggyBankService _piggyBankService = null!;
    private RateUsManager _rateUsManager = null!;
    private PopUpManager _popUpManager = null!;
    private IAudioManager _audioManager = null!;
    private ILocalization _localization = null!;
    private IThemeManager _themeManager = null!;
    private LevelEndCredits _credits = null!;
    private LevelEndParameters _parameters = null!;
    private LevelEndAnalytics _analytics = null!;
    private FinishMenuAnimations _animations = null!;
    private IWalletService _walletService = null!;
    private LevelEndAds _ads = null!;
    private bool _isProgressMissionsEnabled = true;
    private bool _nextBusy;
    private bool _isLeaving;
    private Task? _levelBonusPayment;

    public enum WinBonus
    {
        None = 0,
        Offerwall = 1,
        Rewarded = 2,
    }

    public enum ClickedButton
    {
        Next = 0,
        Restart = 1,
        Exit = 2,
    }

    public FinishMenuView View => _view;

    public FinishMenuAnimations Animations => _animations;

    /// <summary>What this visit found and did; the animations read it too.</summary>
    public LevelEndVisit Visit { get; } = new();

    /// <summary>True once the page is filled and its buttons may act.</summary>
    public bool IsSetUp { get; private set; }

    public bool IsAdInProgress => _ads.IsInProgress;

    public static Node Build()
    {
        var controller = new FinishMenuController();
        return FinishMenuView.Build(controller, controller._view);
    }

    public void OnBackKey()
    {
        // Acts once per press (the router sees presses, not a held key), never before the page is filled and never under an ad.
        if (!IsSetUp || IsAdInProgress || _isLeaving)
        {
            return;
        }

        // The reward pop-ups are not modal, so the key is Home's under them too: their own button leads to the
        // next level, the opposite of a way out. A level bonus still being paid is let finish first, so the menu
        // cannot find it stored.
        if (_levelBonusPayment is { IsCompleted: false })
        {
            return;
        }

        OnHomeClick();
    }

    public void OnNextClick()
    {
        if (CanAct() && !_nextBusy)
        {
            NextSteps().Forget();
        }
    }

    public void OnLevelRewardClick()
    {
        if (!CanAct())
        {
            return;
        }

        if (Visit.NextLevelBonus is { } bonus)
        {
            ShowNextLevelBonus(bonus);
        }
        else
        {
            OnNextClick();
        }
    }

    public void OnRestartClick()
    {
        if (!CanAct())
        {
            return;
        }

        Visit.LastClickedButton = ClickedButton.Restart;
        if (_ads.IsShowInterstitial())
        {
            _ads.ShowInterstitial();
        }
        else
        {
            RestartLevel();
        }
    }

    public void OnHomeClick()
    {
        if (!CanAct())
        {
            return;
        }

        Visit.LastClickedButton = ClickedButton.Exit;
        if (_ads.IsShowInterstitial())
        {
            _ads.ShowInterstitial();
        }
        else
        {
            ReturnToMainMenu();
        }
    }

    public void OnColoringClick()
    {
        if (!CanAct() || Visit.ColoringName is not { } name)
        {
            return;
        }

        Leave(Scene.Coloring, new Dictionary<SceneParameter, object?>
        {
            [SceneParameter.ColoringName] = name,
            [SceneParameter.BackScene] = Scene.FinishMenu,
        });
    }

    public void OnPiggyBankClick() => ShowPiggyBankPopUp();

    public void OnBonusClick()
    {
        if (!CanAct())
        {
            return;
        }

        _analytics.TrackBonusClick("Bonus");
        _ads.ShowRewardedVideo();
    }

    public void OnOfferwallClick()
    {
        if (!CanAct())
        {
            return;
        }

        _analytics.TrackBonusClick("Offerwall");
        _ads.ShowOfferwall();
    }

    /// <summary>The full-bank step: opens the bank's pop-up when it can be broken and none is open.</summary>
    public void ShowPiggyBankPopUp(PiggyBankStatus? status = null)
    {
        if (!_piggyBankService.CanSmash || !IsAlive || _isLeaving || Stage.Find<PiggyBankPopUp>() is not null)
        {
            return;
        }

        _popUpManager.ShowPiggyBankPopUp(Node, status, _view.PiggyBankImage);
    }

    protected override void Awake()
    {
        _animations = new FinishMenuAnimations(this, _view, _piggyBankService, _coloringManager, _statisticsManager, _remoteConfig, _audioManager);
        _ads = new LevelEndAds(this, _adsManager, _walletService, Visit, _animations, PerformActionAfterInterstitial, () => SetBonusText("FinishMenu.BonusTaken").Forget());
        _piggyBankService.OnSmashed += HidePiggyBank;
    }

    protected override void Start()
    {
        _animations.HideAll();
        SetupFinishMenu().Forget();
    }

    protected override void Update()
    {
        _animations.KeepClearOfBanner(_adsManager.IsShowBannerContainer);
        _view.ColoringPlaceholder.SetActive(_view.ColoringPicture.Pieces.Count == 0);
    }

    protected override void OnDestroy()
    {
        _animations.StopAnimations();
        _view.Confetti.Stop(clear: true);
        _piggyBankService.OnSmashed -= HidePiggyBank;
        _ads.End();
        _animations.CancelNewColor();
    }

    private void Setup(
        IAdsManager adsManager,
        IDailyMissionManager dailyMissionManager,
        IProgressMissionManager progressMissionManager,
        IRemoteConfig remoteConfig,
        IWalletService walletService,
        IBonusManager bonusManager,
        IColoringManager coloringManager,
        IGameStatisticsManager statisticsManager,
        IPiggyBankService piggyBankService,
        IAnalyticsService analyticsService,
        RateUsManager rateUsManager,
        PopUpManager popUpManager,
        IAudioManager audioManager,
        ILevelBonusManager levelBonusManager,
        ILocalization localization,
        IThemeManager themeManager,
        RewardCredit rewardCredit)
    {
        _adsManager = adsManager;
        _remoteConfig = remoteConfig;
        _walletService = walletService;
        _coloringManager = coloringManager;
        _statisticsManager = statisticsManager;
        _piggyBankService = piggyBankService;
        _rateUsManager = rateUsManager;
        _popUpManager = popUpManager;
        _audioManager = audioManager;
        _localization = localization;
        _themeManager = themeManager;
        _credits = new LevelEndCredits(piggyBankService, dailyMissionManager, progressMissionManager, coloringManager, statisticsManager, levelBonusManager, bonusManager, walletService, rewardCredit);
        _parameters = new LevelEndParameters(dailyMissionManager, coloringManager, _credits);
        _analytics = new LevelEndAnalytics(analyticsService, statisticsManager, Visit);
        _isProgressMissionsEnabled = remoteConfig.GetBool(Parameter.IsProgressMissionsEnabled);
    }

    private bool CanAct() => IsSetUp && !_isLeaving && IsAlive;

    private async Task SetupFinishMenu()
    {
        try
        {
            await FillFinishMenu();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // Whatever failed to read or pay, the player is never left on a screen where nothing acts.
            Stage.Log.Warning($"The level end could not read or pay everything; its page opens all the same: {e.Message}");
            OpenPageAfterFault();
        }
    }

    private async Task FillFinishMenu()
    {
        Visit.Level = GetLevel();
        ReadEndGameType();
        var mission = await _parameters.GetDailyMission(Stage.WallClock.GetLocalNow().DateTime).WhileAlive(this);
        _animations.SetupDailyMission(mission);
        Visit.DailyMission = mission;
        var level = Visit.Level;
        Visit.ColoringName = await _parameters.GetLevelColoringImageName(level.Number).WhileAlive(this);
        ReadGameResult(level);
        RecordPiggyBankStart();
        if (Visit.EndGameType == EndGameType.Lose)
        {
            SetupLosePage();
            return;
        }

        await CreditWin(level, mission);
        SetupWinPage();
    }

    /// <summary>The page that shows what it has, when a step of the set-up failed; the buttons act on it.</summary>
    private void OpenPageAfterFault()
    {
        if (!IsAlive || IsSetUp)
        {
            return;
        }

        try
        {
            if (Visit.EndGameType == EndGameType.Lose)
            {
                SetupLosePage();
            }
            else
            {
                SetupWinPage();
            }
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Stage.Log.Warning($"The level-end page could not be filled; its buttons act all the same: {e.Message}");
            IsSetUp = true;
        }
    }

    // Read before anything can fail, so a page opened after a fault is the right one.
    private void ReadEndGameType() =>
        Visit.EndGameType = SceneNavigator.GetParam(SceneParameter.EndGameType) is EndGameType type ? type : EndGameType.Win;

    /// <summary>What the level that just ended hands over through the scene parameters, each flag taken once.</summary>
    private void ReadGameResult(Level level)
    {
        Visit.Score = SceneNavigator.GetParam(SceneParameter.Score) is int score ? score : 0;
        ReadEndGameType();
        Visit.IsBackScene |= LevelEndParameters.TakeFlag(SceneParameter.IsFromBackScene);
        // The flag is taken on every visit, but only a return keeps a video paid before it: a new level's video pays again.
        var rewardUsed = LevelEndParameters.TakeFlag(SceneParameter.IsRewardUsed);
        Visit.ReceivedReward = Visit.IsBackScene && rewardUsed;
        Visit.StarsNumber = LevelStars.Reached(level, Visit.Score);
        Visit.WinBonus = GetWinBonus();
        SceneNavigator.SetParam(SceneParameter.WinBonus, Visit.WinBonus);
    }

    // Both pages show the bank as it stood on arrival; a win then fills it from there.
    private void RecordPiggyBankStart()
    {
        Visit.StartCanSmash = _piggyBankService.CanSmash;
        Visit.StartPiggyBankValue = _piggyBankService.Diamonds;
    }

    /// <summary>The new stars, then the win's credits unless this is a return.</summary>
    private async Task CreditWin(Level level, DailyMission? mission)
    {
        Visit.NewStars = await _credits.GetNewStars(level, Visit.Score).WhileAlive(this);
        if (!Visit.IsBackScene)
        {
            await Credit(level, mission).WhileAlive(this);
        }
    }

    private async Task Credit(Level level, DailyMission? mission)
    {
        _credits.UpdatePiggyBank(Visit.NewStars);
        Visit.PiggyBankBonus = _credits.AddPiggyBankBonus(level);
        if (mission is not null)
        {
            _credits.UpdateDailyMission(mission, Visit.Score);
        }

        _credits.UpdateColoringPieces(level.Number);
        _parameters.UpdateLevelsBonusesStatus(level.Number).Forget();
        Visit.NextLevelBonus = await _credits.GetNextLevelBonus(level.Number).WhileAlive(this);
        if (Visit.NextLevelBonus is not null)
        {
            Visit.WinBonus = WinBonus.None;
        }

        Visit.ProgressMission = await _parameters.GetProgressMission(level.Number);
        if (Visit.ProgressMission is { } progress && _isProgressMissionsEnabled)
        {
            Visit.ProgressMissionPaid = _credits.UpdateProgressMission(progress, level.Number);
        }
    }

    // A visit with no finished level (nothing was played) shows the first level and pays nothing.
    private Level GetLevel()
    {
        if (SceneNavigator.GetParam<Level>(SceneParameter.CurrentLevel) is { } level)
        {
            return level;
        }

        Visit.IsBackScene = true;
        return SceneNavigator.GetParam<Level[]>(SceneParameter.Levels)?.MinBy(l => l.Number) ?? LevelHelper.GetLevel();
    }

    private WinBonus GetWinBonus()
    {
        WinBonus? stored = null;
        if (Visit.IsBackScene && SceneNavigator.GetParam(SceneParameter.WinBonus) is WinBonus value)
        {
            stored = value;
            SceneNavigator.RemoveParam(SceneParameter.WinBonus);
        }

        var visit = new WinBonusChoice.Visit(
            Visit.IsBackScene,
            stored,
            Visit.ReceivedReward,
            Visit.StarsNumber,
            Visit.Level.Number,
            _remoteConfig.GetInt(Parameter.BonusBeginLevelNumber),
            _remoteConfig.GetFloat(Parameter.ProbabilityShowingOfferwall));
        return WinBonusChoice.Choose(visit, Stage.Random.NextFloat(), _adsManager.IsOfferwallAvailable);
    }

    private void SetupWinPage()
    {
        Visit.BonusCurrency = GetBonusForButton();
        _view.WinPage.SetActive(true);
        _view.LosePage.SetActive(false);
        _view.BonusCurrencyImage.Source = Visit.BonusCurrency.Currency.GetSprite();
        SetBonusText("FinishMenu.Bonus").Forget();
        SetLevelText().Forget();
        _animations.SetupSharedTexts();
        EnableColoringButton();
        Stage.AtEndOfFrame(this.WhileAlive(ShowWin));
    }

    private Purchase GetBonusForButton() =>
        BonusButtonPeriod.For(_remoteConfig.GetClassArray<BonusButtonPeriod>(Parameter.BonusButtonPeriods), Visit.Level.Number);

    private void ShowWin()
    {
        if (Visit.IsBackScene)
        {
            _animations.SetupWin();
        }
        else
        {
            _animations.AnimateWin();
        }

        IsSetUp = true;
    }

    private void SetupLosePage()
    {
        _view.LosePage.SetActive(true);
        _view.WinPage.SetActive(false);
        SetLevelText().Forget();
        // A loss paints nothing, so the picture's card says what would.
        SetText(_view.ColoringText, "FinishMenu.ColoringLose").Forget();
        _animations.SetupSharedTexts();
        EnableColoringButton();
        Stage.AtEndOfFrame(this.WhileAlive(ShowLose));
        if (!Visit.IsBackScene)
        {
            _audioManager.Play(SoundName.GameLose, true);
        }
    }

    private void ShowLose()
    {
        if (Visit.IsBackScene)
        {
            _animations.SetupLose();
        }
        else
        {
            _animations.AnimateLose();
        }

        IsSetUp = true;
    }

    private void EnableColoringButton()
    {
        if (Visit.ColoringName is { } name)
        {
            _view.ColoringPicture.SetupImage(name, 0);
        }
        else
        {
            _view.ColoringButton.DisableButton();
        }
    }

    private Task SetLevelText() => SetText(_view.StageText, "GamePreviewPopUp.Title", Visit.Level.Number);

    // The greyed button says its bonus was taken rather than still offering the video.
    private Task SetBonusText(string key) => SetText(_view.BonusText, key, Visit.BonusCurrency.Price);

    private async Task SetText(TextView label, string key, params object[] arguments) =>
        label.Text = await _localization.GetString(key, arguments).WhileAlive(this);

    private async Task NextSteps()
    {
        _nextBusy = true;
        Visit.LastClickedButton = ClickedButton.Next;
        _view.NextButton.DisableButton();
        try
        {
            await ChooseNextStep();
        }
        finally
        {
            _nextBusy = false;
            if (IsAlive)
            {
                _view.NextButton.EnableButton();
            }
        }
    }

    private async Task ChooseNextStep()
    {
        var progress = Visit.ProgressMission;
        if (_isProgressMissionsEnabled && CanShowProgressMission(progress) && progress!.IsCompleted)
        {
            await _credits.SaveShownProgressMission(progress);
            ShowProgressMission(progress);
            return;
        }

        if (await _rateUsManager.IsShowRateUs(Visit.Level.Number).WhileAlive(this))
        {
            _rateUsManager.ShowRateUs(GoToNextLevel);
            return;
        }

        if (_ads.IsShowInterstitial())
        {
            _ads.ShowInterstitial();
        }
        else if (_isProgressMissionsEnabled && CanShowProgressMission(progress))
        {
            ShowProgressMission(progress!);
        }
        else
        {
            GoToNextLevel();
        }
    }

    private bool CanShowProgressMission(ProgressMission? mission) =>
        mission is not null && mission.Current == Visit.Level.Number && !mission.IsShowed && Enum.IsDefined(mission.BonusType);

    private void ShowProgressMission(ProgressMission mission)
    {
        if (Stage.Find<ProgressMissionPopUp>() is not null || !IsAlive)
        {
            return;
        }

        _animations.StopAnimations();
        var popUp = _popUpManager.ShowProgressMissionPopUp(Node, mission);
        popUp.OnButtonClickAction = GoToNextLevel;
    }

    // The bonus is forgotten here before it is paid, so no second press can pay it again, and the next level
    // waits for the payment, so it cannot find the bonus still stored and pay it once more.
    private void ShowNextLevelBonus(LevelBonus bonus)
    {
        if (Stage.Find<LevelBonusPopUp>() is not null)
        {
            return;
        }

        Visit.NextLevelBonus = null;
        _animations.StopAnimations();
        var popUp = _popUpManager.ShowLevelBonusPopUp(Node, bonus);
        var payment = _levelBonusPayment = PayLevelBonus(bonus);
        popUp.OnButtonClickAction = () => GoToNextLevelAfter(payment).Forget();
    }

    private async Task PayLevelBonus(LevelBonus bonus)
    {
        await _credits.PayLevelBonus(bonus);
        LevelEndParameters.ForgetLevelBonus(bonus.LevelNumber);
    }

    private async Task GoToNextLevelAfter(Task payment)
    {
        try
        {
            await payment;
        }
        finally
        {
            GoToNextLevel();
        }
    }

    private void GoToNextLevel()
    {
        var next = SceneNavigator.GetParam<Level[]>(SceneParameter.Levels)?
            .Where(l => l.Number > Visit.Level.Number)
            .MinBy(l => l.Number);
        if (next is null)
        {
            ReturnToMainMenu();
            return;
        }

        Leave(Scene.Game, new Dictionary<SceneParameter, object?> { [SceneParameter.CurrentLevel] = next });
    }

    private void RestartLevel()
    {
        _analytics.TrackLevelRestart().Forget();
        Leave(Scene.Game, new Dictionary<SceneParameter, object?> { [SceneParameter.CurrentLevel] = Visit.Level });
    }

    private void ReturnToMainMenu() =>
        Leave(Scene.MainMenu, new Dictionary<SceneParameter, object?> { [SceneParameter.MainMenuPage] = MainMenuController.MainMenuPage.LevelsMenu });

    // One way out per visit.
    private void Leave(Scene scene, IReadOnlyDictionary<SceneParameter, object?> parameters)
    {
        if (_isLeaving || !IsAlive)
        {
            return;
        }

        _isLeaving = true;
        SceneNavigator.Load(scene, parameters);
    }

    private void PerformActionAfterInterstitial()
    {
        if (!IsAlive || !Node.ActiveInHierarchy)
        {
            return;
        }

        switch (Visit.LastClickedButton)
        {
            case ClickedButton.Next:
                GoToNextLevel();
                break;
            case ClickedButton.Restart:
                RestartLevel();
                break;
            case ClickedButton.Exit:
                ReturnToMainMenu();
                break;
        }
    }

    private void HidePiggyBank()
    {
        if (IsAlive)
        {
            _animations.HidePiggyBank();
        }
    }
}
