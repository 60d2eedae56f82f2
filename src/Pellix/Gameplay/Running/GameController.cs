using System.Numerics;
using Pellix.App.Localization;
using Pellix.App.Navigation;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Data.Levels;
using Pellix.Data.RemoteConfig;
using Pellix.Ecs;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Gameplay.Input;
using Pellix.Gameplay.Setup;
using Pellix.Playground.Thrower;
using Pellix.Progression.Bonuses;

namespace Pellix.Gameplay.Running;

/// <summary>
/// Runs one level in the game scene: takes the level from the scene parameters, lays out the playground,
/// builds the simulation and runs it every frame, and owns the time scale while the scene lives.
/// </summary>
public sealed class GameController(GameSceneParts parts) : Script, IGameStateListener, ITimeSpeedListener
{
    private readonly CancellationTokenSource _lifecycleCancellation = new();
    private IRemoteConfig _remoteConfig = null!;
    private IWalletService _walletService = null!;
    private IBonusManager _bonusManager = null!;
    private ILocalization _localization = null!;
    private Services _services = null!;
    private GameContext _gameContext = null!;
    private GameSystems? _systems;

    /// <summary>Plays the built-in level whatever the scene parameters say.</summary>
    public bool isLocalLevel { get; set; }

    public Vector2 ThrowerPosition => parts.Thrower.WorldPosition;

    public void OnGameState(GameEntity entity, GameState value) =>
        Stage.Clock.TimeScale = value == GameState.Paused ? 0f : _gameContext.timeSpeed.scale;

    public void OnTimeSpeed(GameEntity entity, float scale) =>
        Stage.Clock.TimeScale = _gameContext.gameState.value == GameState.Paused ? 0f : scale;

    /// <summary>Starts the level after the preview.</summary>
    public void StartLevel(RayCastType? rayCastType = null)
    {
        UpdateRayCastType(rayCastType);
        SetGameState(GameState.Resumed);
    }

    public void UpdateRayCastType(RayCastType? rayCastType, bool showPopUp = true)
    {
        if (rayCastType is { } type)
        {
            _gameContext.ReplaceRayCastType(type);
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

    public void RestartLevel() => SceneNavigator.Load(Scene.Game);

    public void ReturnToMenu() => SceneNavigator.Load(Scene.MainMenu, SceneParameter.MainMenuPage, 0);

    protected override void Start()
    {
        _services = CreateServices();
        var contexts = Contexts.sharedInstance;
        _gameContext = contexts.game;
        var level = ChooseLevel();
        // The level catalogue's update at level start joins once the catalogue can be built: it needs the
        // colouring data, which is not in the game yet.
        PrepareLevelStart(level, _lifecycleCancellation.Token).Forget();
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
        _lifecycleCancellation.Cancel();
        _lifecycleCancellation.Dispose();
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
        ILocalization localization)
    {
        _remoteConfig = remoteConfig;
        _walletService = walletService;
        _bonusManager = bonusManager;
        _localization = localization;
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
        Stage.Random);

    private Level ChooseLevel() =>
        !isLocalLevel && SceneNavigator.GetParam(SceneParameter.CurrentLevel) is Level level ? level : LevelHelper.GetLevel();

    private async Task PrepareLevelStart(Level level, CancellationToken token)
    {
        var copy = level.Clone();
        new PlaygroundLayout(parts.Playground, parts.CameraScaler).Apply(copy.Size);
        copy.Actions = await _bonusManager.AddBonusActions(copy.Actions ?? []);
        if (token.IsCancellationRequested)
        {
            return;
        }

        CreateSystems(copy);
        if (SceneNavigator.GetParam(SceneParameter.ShowsPreview) is false || !HasPreview)
        {
            SetupSniperScopeForNonPreviewLevel(level);
            SceneNavigator.SetParam(SceneParameter.ShowsPreview, true);
            SetGameState(GameState.Resumed);
        }
    }

    // The level preview joins with the in-game interface; until then every level starts at once.
    private static bool HasPreview => false;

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
        UpdateRayCastType(level.UseSniperScope && level.SniperScopePrice == 0 ? RayCastType.Advanced : RayCastType.Default, showPopUp: false);

    private void SetGameState(GameState state) => _gameContext.ReplaceGameState(state);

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
