using System.Numerics;
using Pellix.App.Analytics;
using Pellix.App.Localization;
using Pellix.App.Navigation;
using Pellix.App.Purchases;
using Pellix.App.Wallet;
using Pellix.Coloring;
using Pellix.Core;
using Pellix.Data.Levels;
using Pellix.Data.RemoteConfig;
using Pellix.Ecs;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Gameplay.Actions;
using Pellix.Gameplay.Balls;
using Pellix.Gameplay.Input;
using Pellix.Gameplay.Setup;
using Pellix.Progression.Bonuses;
using Pellix.Progression.LevelBonuses;
using Pellix.Progression.Missions;
using Pellix.Progression.Statistics;

namespace Pellix.Gameplay.Running;

/// <summary>
/// Runs one level in the game scene: takes the level from the scene parameters, lays out the playground,
/// builds the simulation and runs it every frame, and owns the time scale while the scene lives.
/// </summary>
[Inject]
public sealed partial class GameController(GameSceneParts parts) : Script, IRunningLevel, IGameStateListener, ITimeSpeedListener
{
    public const float SniperScopeNoticeSeconds = 1.5f;
    public const float NewActionsPauseSeconds = 0.25f;
    public const string SaveErrorKey = "AutoPopUp.SaveError";
    public const string BonusErrorKey = "AutoPopUp.BonusError";
    public const string LoadErrorKey = "AutoPopUp.LoadError";
    public const float SaveErrorSeconds = 2f;
    private const string SkipPurchaseName = "SkipLevel";

    private IRemoteConfig _remoteConfig = null!;
    private IWalletService _walletService = null!;
    private IBonusManager _bonusManager = null!;
    private IGameStatisticsManager _statisticsManager = null!;
    private ILevelsManager _levelsManager = null!;
    private IAnalyticsService _analyticsService = null!;
    private IProgressMissionManager _progressMissionManager = null!;
    private IColoringManager _coloringManager = null!;
    private ILevelBonusManager _levelBonusManager = null!;
    private IInAppPurchasesManager _purchasesManager = null!;
    private ILocalization _localization = null!;
    private LevelBonusCheck _levelBonusCheck = null!;
    private Services _services = null!;
    private GameContext _gameContext = null!;
    private GameSystems? _systems;
    private Sequence? _newActionAnimation;

    /// <summary>Plays the built-in level whatever the scene parameters say.</summary>
    public bool isLocalLevel { get; set; }

    public Vector2 ThrowerPosition => parts.Thrower.WorldPosition;

    public void OnGameState(GameEntity entity, GameState value) =>
        Stage.Clock.TimeScale = value == GameState.Paused ? 0f : _gameContext.timeSpeed.scale;

    public void OnTimeSpeed(GameEntity entity, float scale) =>
        Stage.Clock.TimeScale = _gameContext.gameState.value == GameState.Paused ? 0f : scale;

    /// <summary>The new power-ups' welcome, playing in real time after the preview.</summary>
    public Sequence? NewActionAnimation => _newActionAnimation;

    /// <summary>
    /// Starts the level after the preview: the new power-ups fly onto their buttons, after the scope's notice
    /// when it is on, and the game then runs unless a pop-up or dialog is open meanwhile.
    /// </summary>
    public void StartLevel(RayCastType? rayCastType = null)
    {
        UpdateRayCastType(rayCastType, showPopUp: true);
        var sequence = GameHud.AnimateNewActions()
            .AppendInterval(NewActionsPauseSeconds)
            .AppendCallback(UpdateGameState)
            .SetTarget(this);
        if (rayCastType == RayCastType.Advanced)
        {
            sequence.PrependInterval(SniperScopeNoticeSeconds);
        }

        _newActionAnimation = sequence;
    }

    public void UpdateRayCastType(RayCastType? rayCastType, bool showPopUp = true)
    {
        if (rayCastType is { } type)
        {
            _gameContext.ReplaceRayCastType(type);
        }

        if (showPopUp && rayCastType == RayCastType.Advanced)
        {
            GameHud.ShowSniperScopeNotice(SniperScopeNoticeSeconds);
        }
    }

    public void IncreaseBonusBallsNumber(int additionalNumber, bool isAds)
    {
        var statistics = _gameContext.statistics;
        if (isAds)
        {
            statistics.pellixAds += additionalNumber;
        }
        else
        {
            statistics.pellixPurchase += additionalNumber;
        }

        var launcher = _gameContext.throwerEntity!;
        var balls = launcher.ballsNumber;
        launcher.ReplaceBallsNumber(balls.defaultNumber, balls.bonusNumber + additionalNumber, balls.blockBonusNumber);
    }

    /// <summary>The rescue after a loss: sweeps the three lowest rows away and plays on.</summary>
    public void ContinueLevel() =>
        new BottomRowsRescue(Contexts.sharedInstance, Stage.Scheduler).ContinueLevel(parts.RowSweep, UntilDestroyed).Forget();

    /// <summary>
    /// Records the level as completed and opens the next one, or the menu after the last. False when the record
    /// could not be stored: the player is told, gets back what the skip was <paramref name="paid"/>, and the level
    /// stays, so it can still be played, skipped again or left.
    /// </summary>
    public async Task<bool> SkipLevel(Level level, Purchase? paid = null)
    {
        try
        {
            await _statisticsManager.UpdateLevelStatisticsAsync(level.Uuid!, isCompleted: true, maxStarsNumber: 0, earnedColorHex: null);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            if (paid is not null)
            {
                await _walletService.Refund(paid, SkipPurchaseName, Stage.Log);
            }

            await WarnNotSaved($"The skip could not be stored, the level stays: {e.Message}");
            return false;
        }

        var next = SceneNavigator.GetParam(SceneParameter.Levels) is Level[] levels
            ? levels.OrderBy(static l => l.Number).FirstOrDefault(l => l.Number > level.Number)
            : null;
        if (next is null)
        {
            ReturnToMenu();
        }
        else
        {
            SceneNavigator.Load(Scene.Game, SceneParameter.CurrentLevel, next);
        }

        return true;
    }

    public void RestartLevel() => SceneNavigator.Load(Scene.Game);

    public void ReturnToMenu() => parts.ReturnToMenu();

    protected override void Start()
    {
        _services = CreateServices();
        var contexts = Contexts.sharedInstance;
        _gameContext = contexts.game;
        var level = ChooseLevel();
        PrepareLevelStart(level).Forget();
        _levelsManager.CurrentLevelUuid = level.Uuid;
        SyncLevels(level.Number, Stage.Log).Forget();
        if (level.Number == 1)
        {
            _analyticsService.LogEvent("FirstLevelStart");
        }
    }

    // The level plays from the stored levels: a content database that cannot be reached or read only delays news.
    private async Task SyncLevels(int levelNumber, Engine.Diagnostics.EngineLog log)
    {
        try
        {
            await _levelsManager.UpdateLevels(isRefresh: false, levelNumber);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            log.Warning($"The levels could not be brought up to date, the stored ones are kept: {e.Message}");
        }
    }

    protected override void Update()
    {
        if (_systems is { } systems)
        {
            systems.Execute();
            systems.Cleanup();
        }
    }

    protected override void OnDestroy()
    {
        _newActionAnimation?.Kill();
        if (_systems is { } systems)
        {
            RemoveListeners();
            systems.TearDown();
        }

        // Leaving a paused game must not leave the next scene frozen.
        Stage.Clock.TimeScale = 1f;
    }

    private void Setup(
        IRemoteConfig remoteConfig,
        IWalletService walletService,
        IBonusManager bonusManager,
        IGameStatisticsManager statisticsManager,
        ILevelsManager levelsManager,
        IAnalyticsService analyticsService,
        IProgressMissionManager progressMissionManager,
        IColoringManager coloringManager,
        ILevelBonusManager levelBonusManager,
        IInAppPurchasesManager purchasesManager,
        ILocalization localization,
        RewardCredit rewardCredit)
    {
        _remoteConfig = remoteConfig;
        _walletService = walletService;
        _bonusManager = bonusManager;
        _statisticsManager = statisticsManager;
        _levelsManager = levelsManager;
        _analyticsService = analyticsService;
        _progressMissionManager = progressMissionManager;
        _coloringManager = coloringManager;
        _levelBonusManager = levelBonusManager;
        _purchasesManager = purchasesManager;
        _localization = localization;
        _levelBonusCheck = new LevelBonusCheck(levelBonusManager, rewardCredit);
    }

    private Services CreateServices() => new(
        parts.ViewService,
        new EngineInputService(Stage.Input, Stage.Camera),
        new EngineRayCastService(Stage.Physics.World),
        _remoteConfig,
        _bonusManager,
        _walletService,
        _localization,
        Stage.Scheduler,
        Stage.Clock,
        Stage.WallClock,
        Stage.Random,
        Stage.Log);

    private Level ChooseLevel() =>
        !isLocalLevel && SceneNavigator.GetParam(SceneParameter.CurrentLevel) is Level level ? level : LevelHelper.GetLevel();

    private async Task PrepareLevelStart(Level level)
    {
        var copy = level.Clone();
        new PlaygroundLayout(parts.Playground, parts.CameraScaler).Apply(copy.Size);
        if (level.Number >= 2)
        {
            await CheckLevelBonus(level.Number);
        }

        copy.Actions = await WithBonusActions(copy.Actions ?? []).WhileAlive(this);
        CreateSystems(copy);
        var completed = await IsLevelCompleted(level.Uuid).WhileAlive(this);
        SetupSettingsPopUp(copy, completed);
        StartOrPreview(level, copy);
    }

    /// <summary>Shows a level bonus the player has earned.</summary>
    private async Task CheckLevelBonus(int levelNumber)
    {
        var paid = await PayLevelBonus(levelNumber).WhileAlive(this);
        if (paid is not null)
        {
            GameHud.ShowLevelBonus(paid);
        }

        UpdateLevelsBonusesStatus(levelNumber, tryCached: paid is null).Forget();
    }

    /// <summary>The bonus paid, if any; one that cannot be paid is told of, and the level starts without it.</summary>
    private async Task<LevelBonus?> PayLevelBonus(int levelNumber)
    {
        try
        {
            return await _levelBonusCheck.Run(levelNumber, UntilDestroyed);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            await WarnNotSaved($"The level bonus could not be paid, the level starts without it: {e.Message}", BonusErrorKey);
            return null;
        }
    }

    /// <summary>The stored power-ups join the level's own; a store that cannot be read leaves the level its own.</summary>
    private async Task<GameAction[]> WithBonusActions(GameAction[] actions)
    {
        try
        {
            return await _bonusManager.AddBonusActions(actions);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            await WarnNotSaved($"The stored power-ups could not be added, the level has its own: {e.Message}", LoadErrorKey);
            return actions;
        }
    }

    private void StartOrPreview(Level level, Level copy)
    {
        if (SceneNavigator.GetParam(SceneParameter.ShowsPreview) is false)
        {
            SetupSniperScopeForNonPreviewLevel(level);
            SceneNavigator.SetParam(SceneParameter.ShowsPreview, true);
            _newActionAnimation = GameHud.AnimateNewActions().AppendCallback(UpdateGameState).SetTarget(this);
        }
        else
        {
            CacheProgressMission(level.Number).Forget();
            CacheLevelColoringImageName(level.Number).Forget();
            PreviewLevel(copy);
        }
    }

    /// <summary>A statistics store that cannot be read must not strand the level: it counts as not completed.</summary>
    private async Task<bool> IsLevelCompleted(string? uuid)
    {
        try
        {
            return (await _statisticsManager.GetLevelStatistics(uuid ?? string.Empty))?.IsCompleted ?? false;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Stage.Log.Warning($"The level's statistics could not be read; it counts as not completed: {e.Message}");
            return false;
        }
    }

    /// <summary>The pause menu offers this level's skip and scope at its own prices; a completed level has nothing to skip.</summary>
    private void SetupSettingsPopUp(Level copy, bool completed) =>
        GameHud.SetLevelPrices(copy.SkipPrice, copy.SniperScopePrice, completed);

    /// <summary>Pauses and opens the level preview at the end of the frame; the preview calls back to start, skip or leave.</summary>
    private void PreviewLevel(Level copy) => Stage.AtEndOfFrame(() =>
    {
        SetGameState(GameState.Paused);
        GameHud.ShowPreview(copy);
    });

    /// <summary>Paused while a pop-up or dialog is open, else running.</summary>
    private void UpdateGameState() => GameHud.UpdateGameState();

    /// <summary>A store that failed is the player's to know about, briefly; the game goes on.</summary>
    private async Task WarnNotSaved(string warning, string key = SaveErrorKey)
    {
        Stage.Log.Warning(warning);
        var text = await _localization.GetString(key);
        if (IsAlive)
        {
            GameHud.ShowNotice(text, SaveErrorSeconds);
        }
    }

    // Only the level grid reads these; a store that cannot be read leaves it what it had.
    private async Task UpdateLevelsBonusesStatus(int levelNumber, bool tryCached)
    {
        try
        {
            var bonuses = tryCached && SceneNavigator.GetParam(SceneParameter.LevelsBonuses) is LevelBonus[] { Length: > 0 } cached
                ? await _levelBonusManager.GetCheckedLevelsBonuses(cached, levelNumber)
                : await _levelBonusManager.GetLevelsBonuses(levelNumber);
            SceneNavigator.SetParam(SceneParameter.LevelsBonuses, bonuses);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Stage.Log.Warning($"The level bonuses could not be brought up to date: {e.Message}");
        }
    }

    // The level-end screen reads these for the level being played.
    private async Task CacheProgressMission(int levelNumber) =>
        SceneNavigator.SetParam(SceneParameter.ProgressMission, await _progressMissionManager.GetCurrentProgressMisssion(levelNumber));

    private async Task CacheLevelColoringImageName(int levelNumber)
    {
        var names = await _coloringManager.GetLevelColoringImagesNames(levelNumber);
        SceneNavigator.SetParam(SceneParameter.LevelColoringImageName, names is { Length: > 0 } ? names[0] : null);
    }

    private void CreateSystems(Level copy)
    {
        var ballConfig = _remoteConfig.GetClass<BallConfig>(Parameter.BallsConfig);
        var ui = parts.Interface;
        _systems = new GameSystems(
            Contexts.sharedInstance,
            _services,
            parts.Thrower,
            ui.Hud,
            parts.AttentionRow,
            ui.SpeedUp,
            ui.ActionButtons,
            ui.UndoButton,
            ui.DestroyBallsButton,
            ui.ThrowerButton,
            parts.TutorialHand,
            copy,
            ballConfig.size);
        _systems.Initialize();
        AddListeners();
    }

    private void SetupSniperScopeForNonPreviewLevel(Level level) =>
        UpdateRayCastType(
            _purchasesManager.HasSniperScope() || (level.UseSniperScope && level.SniperScopePrice == 0) ? RayCastType.Advanced : RayCastType.Default,
            showPopUp: false);

    private void SetGameState(GameState state) => _gameContext.ReplaceGameState(state);

    private IGameHud GameHud => parts.Interface.Menu;

    private void AddListeners()
    {
        _gameContext.gameStateEntity?.AddGameStateListener(this);
        _gameContext.timeSpeedEntity?.AddTimeSpeedListener(this);
    }

    private void RemoveListeners()
    {
        if (_gameContext.gameStateEntity is { hasGameStateListener: true } state)
        {
            state.RemoveGameStateListener(this);
        }

        if (_gameContext.timeSpeedEntity is { hasTimeSpeedListener: true } speed)
        {
            speed.RemoveTimeSpeedListener(this);
        }
    }
}
