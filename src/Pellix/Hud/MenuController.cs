using System.Collections;
using System.Globalization;
using Pellix.App.Analytics;
using Pellix.App.Audio;
using Pellix.App.Localization;
using Pellix.App.Navigation;
using Pellix.App.Wallet;
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Engine.Entities;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Gameplay.Running;
using Pellix.Gameplay.Setup;
using Pellix.Hud.Buttons;
using Pellix.Hud.NewActions;
using Pellix.Hud.Settings;
using Pellix.Progression.Statistics;
using Pellix.Themes;
using Pellix.Ui.PopUps;

namespace Pellix.Hud;

/// <summary>
/// The HUD of a running level: the bottom panels that follow the turn, the score and its bar, the level's
/// instruction, messages, pause and the settings pop-up, the back key and focus loss, and the end of the game,
/// which records the game once and leaves for the level-end screen.
/// </summary>
[Inject]
public sealed partial class MenuController(HudLayout layout) : Script, IGameHud, IObserver, IBackKeyHandler, IHudController,
    IGamePhaseListener, IScoreListener, ILevelListener, IPausedGameActionListener, IMessageListener, IColorBlocksStatisticsListener
{
    public const float PanelHiddenY = -150;
    public const float PanelSeconds = 0.2f;
    public const float ScoreSeconds = 1f;
    public const float ProgressSeconds = 3f;
    public const float MessageSlideSeconds = 0.5f;
    public const string PressGuardName = "PressGuard";

    private IThemeManager _themeManager = null!;
    private IGameStatisticsManager _statistics = null!;
    private IAnalyticsService _analytics = null!;
    private IAudioManager _audio = null!;
    private ILocalization _localization = null!;
    private PopUpManager _popUpManager = null!;
    private Tween? _progressAnimation;
    private Tween? _scoreAnimation;
    private readonly TurnPanels _panels = new(layout);
    private Rescue.RescueGamePopUp? _rescuePopUp;
    private bool _isLeaving;
    private (int Skip, int Scope, bool Completed)? _levelPrices;
    private readonly RunningLevelHandle _level = new("HUD");

    public int levelNumber { get; private set; }

    public GameContext? GameContext { get; private set; }

    /// <summary>
    /// The running level, which the scene sets once as it puts the two together; the level preview is handed the
    /// same one. Reading it before then, or setting it twice, is an error.
    /// </summary>
    public IRunningLevel gameController
    {
        get => _level.Level;
        set
        {
            _level.Level = value;
            layout.Preview.gameController = value;
        }
    }

    /// <summary>The scene's own settings pop-up, kept between showings.</summary>
    public required GameSettingsPopUpNew GameSettingsPopUp { get; init; }

    public HudLayout Layout => layout;

    public HudPurchases Purchases { get; private set; } = null!;

    /// <summary>A game is being recorded and left: every later way out is ignored.</summary>
    public bool IsLeaving => _isLeaving;

    public void Observe(Contexts contexts)
    {
        var game = contexts.game;
        GameContext = game;
        HudListeners.Add(game, this);
        if (game.levelEntity is { } level)
        {
            var l = level.level;
            OnLevel(level, l.size, l.starsScores, l.number, l.uuid, l.description, l.defaultThrowerType);
        }

        if (game.gamePhaseEntity is { } phase)
        {
            _panels.Show(Stage.Tweens, phase.gamePhase.value);
        }
    }

    public void OnGamePhase(GameEntity entity, GamePhase value, EndGameType? endGameType, bool isMove)
    {
        _panels.Show(Stage.Tweens, value);
        UpdateDescriptionVisibility(value);
        if (value == GamePhase.Playing)
        {
            CountStep();
        }
        else if (value == GamePhase.EndGame)
        {
            Stage.Clock.TimeScale = 1f;
            EndGame(endGameType);
        }
    }

    public void OnScore(GameEntity entity, int value)
    {
        AnimateScoreText(value);
        _progressAnimation?.Kill();
        _progressAnimation = layout.ProgressBar.AnimateCurrent(value, ProgressSeconds);
    }

    public void OnLevel(GameEntity entity, System.Numerics.Vector2 size, int[] starsScores, int number, string? uuid, string? description, ThrowerType defaultThrowerType)
    {
        levelNumber = number;
        ShowLevelNumber(number).Forget();
        SetupDescription(number, description).Forget();
        if (starsScores is not { Length: > 0 })
        {
            return;
        }

        var bar = layout.ProgressBar;
        bar.minimum = 0;
        bar.maximum = starsScores.Max();
        for (var i = 0; i < Math.Min(starsScores.Length, layout.Stars.Length); i++)
        {
            layout.Stars[i].AchieveValue = starsScores[i];
        }
    }

    public void OnMessage(GameEntity entity, string? text, float duration, bool hasCurrency)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        _audio.Play(SoundName.GameMessage, false);
        if (hasCurrency)
        {
            _popUpManager.ShowCurrencyAutoPopUp(Node, text, duration, layout.CurrenciesAnimationContainer.diamondsImage, MessageSlideSeconds);
        }
        else
        {
            _popUpManager.ShowAutoPopUp(Node, text, duration);
        }
    }

    public void OnColorBlocksStatistics(GameEntity entity, List<ColorBlocksStatistics> colorBlocksStatistics)
    {
        var weights = new Dictionary<Color, float>();
        foreach (var statistics in colorBlocksStatistics)
        {
            weights[statistics.color] = statistics.blocksNumber;
        }

        layout.ProgressBar.ColorLine.UpdateColorsWeights(weights);
    }

    public void OnPausedGameAction(GameEntity entity, bool isPaused) => StartRoutine(HandlePausedGameAction(isPaused));

    public void HandleGameEntityWillBeDestroyed(IContext<GameEntity> context, GameEntity entity)
    {
        if (entity is { hasScorePoint: true, hasGameColors: true })
        {
            layout.ProgressBar.LightUpProgressBar(entity.gameColors.fillColor);
        }
    }

    /// <summary>Paused while a dialog or a pop-up is open, else running.</summary>
    public void UpdateGameState()
    {
        if (GameContext is { } game)
        {
            game.ReplaceGameState(HasActiveDialogs || HasActivePopups ? GameState.Paused : GameState.Resumed);
        }
    }

    public void HideDialogs()
    {
        foreach (var dialog in layout.Dialogs)
        {
            dialog.SetActive(false);
        }
    }

    public void PauseGame() => SetGameStateAtEndOfFrame(GameState.Paused);

    public void ResumeGame()
    {
        if (!HasActivePopups)
        {
            SetGameStateAtEndOfFrame(GameState.Resumed);
        }
    }

    public void ShowGameSettingsPopUp() => ShowGameSettingsPopUp(GameSettingsPopUpNew.Type.Settings);

    public void ShowGameSettingsPopUp(GameSettingsPopUpNew.Type type)
    {
        PauseGame();
        if (GameContext is null)
        {
            return;
        }

        var popUp = GameSettingsPopUp;
        popUp.menuController = this;
        popUp.PopUpType = type;
        popUp.SniperScopeSelected = GameContext is { hasRayCastType: true } g && g.rayCastType.type == RayCastType.Advanced;
        ShowLevelPrices(popUp);
        popUp.Node.SiblingIndex = popUp.Node.Parent?.Children.Count - 1 ?? 0;
        popUp.Node.SetActive(true);
        popUp.AnimateShow();
    }

    public void ShowGameExitPopUp()
    {
        if (!HasActivePopups && !_isLeaving)
        {
            ShowGameSettingsPopUp(GameSettingsPopUpNew.Type.Exit);
        }
    }

    public void OnBackKey()
    {
        // A scene on its way out may still be found for a frame.
        if (Node.IsAttached)
        {
            ShowGameExitPopUp();
        }
    }

    public void RestartGame() => Leave(level => level.RestartLevel()).Forget();

    public void LoadLevelsMenu() => Leave(level => level.ReturnToMenu()).Forget();

    public void UpdateRayCastType(RayCastType? rayCastType) => gameController.UpdateRayCastType(rayCastType, true);

    public void ChangeTheme() => ThemeChange.ChangeTheme(_themeManager, _popUpManager, _localization, this).Forget();

    public void ShowShop()
    {
        var shop = _popUpManager.ShowShopPopUp(Node, null);
        shop.OnShopPopUpShow += PauseGame;
        shop.PurchaseSuccessHandler += _ => ResumeGame();
        shop.PurchaseFailHandler += _ => ResumeGame();
    }

    public void BuyDiamondPellix(bool showsPopUp) => Purchases.BuyDiamondPellix(HudPurchases.GameScreen, showsPopUp);

    public void BuyDiamondPellix(string screen, bool showsPopUp) => Purchases.BuyDiamondPellix(screen, showsPopUp);

    public void AddFreeBalls(string screen) => Purchases.AddFreeBalls(screen);

    public void SkipLevel(int price) => Purchases.SkipLevel(price);

    /// <summary>Records the game, then hands the running level the way out; the first way out wins.</summary>
    public async Task Leave(Action<IRunningLevel> leave)
    {
        var level = gameController;
        if (_isLeaving)
        {
            return;
        }

        _isLeaving = true;
        await SaveStatisticsOrWarn();
        leave(level);
    }

    /// <summary>
    /// A bought skip leaves without recording a game: the level was not played to its end. One that could not
    /// be stored leaves the level as it was, with every way out still open.
    /// </summary>
    public async Task LeaveBySkipping(Core.Level level, Core.Purchase paid)
    {
        var running = gameController;
        if (_isLeaving)
        {
            return;
        }

        _isLeaving = true;
        try
        {
            _isLeaving = await running.SkipLevel(level, paid);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // However the skip failed, the level stays playable and every way out open.
            Stage.Log.Warning($"The skip failed, the level stays: {e.Message}");
            _isLeaving = false;
        }
    }

    /// <summary>The record of the game goes to the statistics; a missing part of the game makes it a no-op.</summary>
    public async Task SaveStatistics()
    {
        if (GameContext is { } game && GameRecord.Compose(game) is { } record)
        {
            await _statistics.SaveStatistics(record);
        }
    }

    public bool HasActiveDialogs => layout.Dialogs.Any(d => d.ActiveSelf);

    public bool HasActivePopups => Stage.FindAll<PopUp>().Any(p => p.IsActiveAndEnabled && !p.IsClosing);

    protected override void Start()
    {
        Purchases.Subscribe();
        Stage.FocusChanged += OnFocusChanged;
    }

    protected override void OnDestroy()
    {
        _panels.Kill();
        _progressAnimation?.Kill();
        _scoreAnimation?.Kill();
        CloseRescuePopUp();
        Purchases.Unsubscribe();
        Stage.FocusChanged -= OnFocusChanged;
        if (GameContext is { } game)
        {
            HudListeners.Remove(game, this);
        }
    }

    private void Setup(
        IThemeManager themeManager,
        IWalletService walletService,
        IGameStatisticsManager statistics,
        IAnalyticsService analytics,
        PopUpManager popUpManager,
        IAudioManager audio,
        ILocalization localization)
    {
        _themeManager = themeManager;
        _statistics = statistics;
        _analytics = analytics;
        _popUpManager = popUpManager;
        _audio = audio;
        _localization = localization;
        Purchases = new HudPurchases(this, walletService, statistics, analytics, popUpManager, localization);
    }

    private void OnFocusChanged(bool focused)
    {
        if (!focused)
        {
            ShowGameExitPopUp();
        }
    }

    private void CountStep()
    {
        if (GameContext is not { hasStatistics: true } game)
        {
            return;
        }

        game.statistics.stepsNumber++;
        if (game.statistics.stepsNumber == 1 && game is { hasLevel: true } && game.level.number == 1)
        {
            _analytics.LogEvent("FirstStep");
        }
    }

    private void UpdateDescriptionVisibility(GamePhase phase) =>
        layout.DescriptionText.Node.SetActive(phase == GamePhase.Ready
            && GameContext is { hasLevel: true, hasStatistics: true } game
            && !string.IsNullOrWhiteSpace(game.level.description)
            && game.statistics.stepsNumber < 3);

    /// <summary>
    /// The running level's prices for the pause menu: it sells this level's skip and scope, and no skip for a
    /// level already won. Kept for the next showing too.
    /// </summary>
    public void SetLevelPrices(int skipPrice, int sniperScopePrice, bool isLevelCompleted)
    {
        _levelPrices = (skipPrice, sniperScopePrice, isLevelCompleted);
        ShowLevelPrices(GameSettingsPopUp);
    }

    /// <summary>The preview already speaks to the same running level as the HUD (see <see cref="gameController"/>).</summary>
    public void ShowPreview(Core.Level level)
    {
        var preview = layout.Preview;
        preview.level = level;
        preview.Node.SetActive(true);
    }

    public Sequence AnimateNewActions() => NewActionsWelcome.Animate(Stage, layout.SafeArea, layout.PowerUps);

    // The notice's crosshair flies to the launcher button's scope mark, so only while that button is shown.
    public void ShowSniperScopeNotice(float seconds)
    {
        if (layout.PowerUps.ThrowerButton is { IsActiveAndEnabled: true } thrower)
        {
            _popUpManager.ShowSniperScopePopUp(Node, thrower.SniperScopeIcon, seconds).Forget();
        }
    }

    /// <summary>Its button only closes it.</summary>
    public void ShowLevelBonus(Core.LevelBonus bonus)
    {
        var popUp = _popUpManager.ShowLevelBonusPopUp(Node, bonus);
        popUp.OnButtonClickAction = () =>
        {
            if (popUp.IsAlive)
            {
                popUp.Node.Destroy();
            }
        };
    }

    public void ShowNotice(string text, float seconds) => _popUpManager.ShowAutoPopUp(Node, text, seconds);

    private void ShowLevelPrices(GameSettingsPopUpNew popUp)
    {
        if (_levelPrices is { } prices)
        {
            (popUp.SkipLevelPrice, popUp.SniperScopePrice, popUp.IsLevelCompleted) = prices;
        }
    }

    private async Task ShowLevelNumber(int number) =>
        layout.LevelText.Text = await _localization.GetString("Game.Level", number).WhileAlive(this);

    private async Task SetupDescription(int number, string? description)
    {
        layout.DescriptionText.Node.SetActive(!string.IsNullOrEmpty(description));
        layout.DescriptionText.Text = number == 1
            ? await _localization.GetString("Game.InstructionDescription").WhileAlive(this)
            : description ?? string.Empty;
    }

    private void AnimateScoreText(int value)
    {
        // Stopped first: a roll still typing an older score must not finish over one that already reads right.
        _scoreAnimation?.Kill();
        var text = layout.ScoreText;
        var shown = int.TryParse(text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        if (shown == value)
        {
            return;
        }

        _scoreAnimation = text.TextTo(value.ToString(CultureInfo.InvariantCulture), ScoreSeconds, scrambleDigits: true);
    }

    private void EndGame(EndGameType? endGameType)
    {
        switch (endGameType)
        {
            case EndGameType.Lose:
                OfferRescue();
                break;
            case EndGameType.Win:
                _audio.Play(SoundName.GameWin, true);
                StartRoutine(FinishWhenPointsLanded());
                break;
        }
    }

    private void OfferRescue()
    {
        var rescue = _popUpManager.ShowRescuePopUp(Node);
        _rescuePopUp = rescue;
        rescue.OnSuccess = () => Stage.AtEndOfFrame(Rescue);
        rescue.OnFailed = () => ShowFinishMenu(EndGameType.Lose).Forget();
    }

    private void Rescue()
    {
        if (GameContext is { hasStatistics: true } game && !_isLeaving)
        {
            game.statistics.rescueUsage++;
            gameController.ContinueLevel();
        }
    }

    // Pop-ups live on the shared canvas: one offered for this level must not outlast it into the next.
    private void CloseRescuePopUp()
    {
        if (_rescuePopUp is { IsAlive: true } rescue)
        {
            rescue.OnSuccess = null;
            rescue.OnFailed = null;
            rescue.Node.Destroy();
        }

        _rescuePopUp = null;
    }

    private IEnumerator FinishWhenPointsLanded()
    {
        yield return RoutineWait.Until(() => GameContext is null || GameContext.GetGroup(GameMatcher.ScorePoint).Count == 0);
        ShowFinishMenu(EndGameType.Win).Forget();
    }

    private async Task ShowFinishMenu(EndGameType endGameType)
    {
        if (_isLeaving || !IsAlive || GameContext is not { } game)
        {
            return;
        }

        _isLeaving = true;
        await SaveStatisticsOrWarn().WhileAlive(this);

        // The game was stored; a scene already left (the player or a script moved on) has nothing more to show.
        if (Node.Stage is null)
        {
            return;
        }

        var score = GameRecord.TotalScore(game);
        SceneNavigator.Load(Scene.FinishMenu, new Dictionary<SceneParameter, object?>
        {
            [SceneParameter.Score] = score,
            [SceneParameter.EndGameType] = endGameType,
        });
    }

    // A game that could not be stored must not keep the player on the level: they are told and still leave.
    private async Task SaveStatisticsOrWarn()
    {
        try
        {
            await SaveStatistics();
        }
        catch (Exception e)
        {
            Stage.Log.Warning($"The game could not be recorded: {e.Message}");
            await ShowSaveErrorNotice();
        }
    }

    // The notice is a courtesy: one that cannot be shown must not keep the player from leaving.
    private async Task ShowSaveErrorNotice()
    {
        try
        {
            var text = await _localization.GetString("AutoPopUp.SaveError").WhileAlive(this);
            _popUpManager.ShowAutoPopUp(Node, text, 2f);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Stage.Log.Warning($"The save error notice could not be shown: {e.Message}");
        }
    }

    private IEnumerator HandlePausedGameAction(bool isPaused)
    {
        yield return RoutineWait.RealSeconds(0.2f);
        if (!isPaused || GameContext is not { } game)
        {
            yield break;
        }

        game.ReplacePausedGameAction(false);
        if (!HasActiveDialogs)
        {
            yield break;
        }

        HideDialogs();
        if (!HasActivePopups)
        {
            yield return RoutineWait.RealSeconds(0.5f);
            // A pop-up opened meanwhile keeps the game paused.
            UpdateGameState();
        }
    }

    private void SetGameStateAtEndOfFrame(GameState state) => Stage.AtEndOfFrame(() => GameContext?.ReplaceGameState(state));

    public void ReplaceGameStateOnNextFrame(GameState state) => SetGameStateAtEndOfFrame(state);

    public void RegisterDialog(Node dialog)
    {
        if (!layout.Dialogs.Contains(dialog))
        {
            layout.Dialogs.Add(dialog);
        }
    }
}
