using System.Globalization;
using Pellix.Data.RemoteConfig;
using Pellix.Ecs;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Gameplay.Setup;
using EngineButton = Pellix.Engine.Widgets.Button;

namespace Pellix.Hud.Buttons;

/// <summary>
/// The plain automatic speed-up: once a volley has run for the delay, it blinks its image and doubles the
/// game's speed, then does so again every few seconds up to 16. Unlike the speed-up button it knows nothing
/// of the recall button, and it only acts once something observes it.
/// </summary>
public sealed class SpeedUpView(Node image, EngineButton speedUpButton) : Script, IObserver, ITimeSpeedListener, IGamePhaseListener
{
    private Contexts? _contexts;
    private Tween? _animation;
    private int _speedUpDelay = 7;

    public bool IsImageShown => image.ActiveSelf;

    public void Observe(Contexts contexts)
    {
        _contexts = contexts;
        if (contexts.service.hasRemoteConfigService)
        {
            _speedUpDelay = contexts.service.remoteConfigService.instance.GetInt(Parameter.SpeedUpDelay);
        }

        contexts.game.timeSpeedEntity?.AddTimeSpeedListener(this);
        contexts.game.gamePhaseEntity?.AddGamePhaseListener(this);
    }

    public void OnGamePhase(GameEntity entity, GamePhase value, EndGameType? endGameType, bool isMove)
    {
        if (value == GamePhase.Playing)
        {
            StartAnimation();
        }
        else
        {
            StopAnimation();
        }
    }

    public void OnTimeSpeed(GameEntity entity, float scale)
    {
        if (scale == 1)
        {
            StopAnimation();
        }

        speedUpButton.Interactable = scale < SpeedUpButtonView.MaxScale;
    }

    protected override void OnDestroy()
    {
        _animation?.Kill();
        if (_contexts?.game.gamePhaseEntity is { hasGamePhaseListener: true } phase)
        {
            phase.RemoveGamePhaseListener(this);
        }

        if (_contexts?.game.timeSpeedEntity is { hasTimeSpeedListener: true } speed)
        {
            speed.RemoveTimeSpeedListener(this);
        }
    }

    private float Scale => _contexts?.game is { hasTimeSpeed: true } game ? game.timeSpeed.scale : 1;

    // The loop count is fixed when the volley starts: enough steps to reach 16 from the speed it starts at.
    private void StartAnimation()
    {
        StopAnimation();
        var loops = Scale switch
        {
            1 => 3,
            2 => 2,
            4 => 1,
            _ => 0,
        };
        _animation = Stage.Tweens.Sequence(TweenTime.Real)
            .SetTarget(this)
            .AppendCallback(() => SetImageVisibility(false))
            .AppendInterval(_speedUpDelay)
            .AppendCallback(() => SetImageVisibility(true))
            .Append(SpeedUpStep())
            .Append(SpeedUpStep().SetLoops(loops));
    }

    private Sequence SpeedUpStep() => Stage.Tweens.Sequence(TweenTime.Real)
        .Append(image.FadeTo(0.5f, 0.2f, TweenTime.Real).SetLoops(10, LoopType.Yoyo))
        .AppendCallback(SpeedUpGame)
        .AppendCallback(() => SetImageVisibility(true))
        .AppendInterval(5);

    private void SpeedUpGame()
    {
        App.Logging.Log.Warning(string.Format(CultureInfo.InvariantCulture, "timeScale: {0}", Scale));
        SpeedUpButtonView.SpeedUpGame(_contexts);
    }

    private void StopAnimation()
    {
        _animation?.Kill();
        _animation = null;
        SetImageVisibility(false);
    }

    private void SetImageVisibility(bool visible)
    {
        image.SetActive(visible);
        image.Alpha = visible ? 1 : 0;
    }
}
