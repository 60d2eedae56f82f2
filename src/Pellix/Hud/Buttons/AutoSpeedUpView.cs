using Pellix.Data.RemoteConfig;
using Pellix.Ecs;
using Pellix.Engine.Scenes;
using Pellix.Gameplay.Setup;
using EngineButton = Pellix.Engine.Widgets.Button;

namespace Pellix.Hud.Buttons;

/// <summary>
/// What both automatic speed-ups share: each volley starts their chain and its end stops it, a speed back at
/// normal stops it too, and the press is locked once the game runs at <see cref="MaxScale"/>.
/// </summary>
public abstract class AutoSpeedUpView(EngineButton button) : Script, IObserver, ITimeSpeedListener, IGamePhaseListener
{
    public const float MaxScale = 16;

    private Contexts? _contexts;

    public bool IsPressable => button.Interactable;

    /// <summary>Real seconds a volley runs before the first speed-up.</summary>
    protected int SpeedUpDelay { get; private set; } = 7;

    protected float Scale => _contexts?.game is { hasTimeSpeed: true } game ? game.timeSpeed.scale : 1;

    public void Observe(Contexts contexts)
    {
        _contexts = contexts;
        if (contexts.service.hasRemoteConfigService)
        {
            SpeedUpDelay = contexts.service.remoteConfigService.instance.GetInt(Parameter.SpeedUpDelay);
        }

        contexts.game.timeSpeedEntity?.AddTimeSpeedListener(this);
        contexts.game.gamePhaseEntity?.AddGamePhaseListener(this);
    }

    public void OnGamePhase(GameEntity entity, GamePhase value, EndGameType? endGameType, bool isMove)
    {
        if (value == GamePhase.Playing)
        {
            StartAnimations();
        }
        else
        {
            StopAnimations();
        }
    }

    public void OnTimeSpeed(GameEntity entity, float scale)
    {
        if (scale == 1)
        {
            StopAnimations();
        }

        button.Interactable = scale < MaxScale;
    }

    /// <summary>Ends the chain for this volley and hides the view.</summary>
    public abstract void StopAnimations();

    /// <summary>Doubles the game's speed, up to <see cref="MaxScale"/>; the new speed, or none when it was already there.</summary>
    internal static float? SpeedUpGame(Contexts? contexts)
    {
        if (contexts?.game is not { hasTimeSpeed: true } game || game.timeSpeed.scale >= MaxScale)
        {
            return null;
        }

        game.ReplaceTimeSpeed(game.timeSpeed.scale * 2);
        return game.timeSpeed.scale;
    }

    protected override void OnDestroy()
    {
        if (_contexts?.game.gamePhaseEntity is { hasGamePhaseListener: true } phase)
        {
            phase.RemoveGamePhaseListener(this);
        }

        if (_contexts?.game.timeSpeedEntity is { hasTimeSpeedListener: true } speed)
        {
            speed.RemoveTimeSpeedListener(this);
        }
    }

    /// <summary>A volley began: the chain starts over from the current speed.</summary>
    protected abstract void StartAnimations();

    protected void SpeedUpGame() => SpeedUpGame(_contexts);
}
