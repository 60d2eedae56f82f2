using Pellix.Data.RemoteConfig;
using Pellix.Ecs;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Gameplay.Setup;
using EngineButton = Pellix.Engine.Widgets.Button;

namespace Pellix.Hud.Buttons;

/// <summary>
/// Speeds a long volley up: after a delay of real time it blinks and doubles the game's speed, again and
/// again up to 16; a press doubles it at once. It gives way to the recall button: the two never show together.
/// </summary>
public sealed class SpeedUpButtonView(Node viewButton, EngineButton button) : Script, IObserver, ITimeSpeedListener, IGamePhaseListener
{
    public const float MaxScale = 16;

    private Contexts? _contexts;
    private Tween? _fadeAnimation;
    private int _speedUpDelay = 7;

    public DestroyBallsButtonView? destroyBallsButtonView { get; set; }

    public bool IsImageViewActive => viewButton.ActiveSelf && viewButton.Alpha > 0;

    public bool IsPressable => button.Interactable;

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
            StartAnimations(true);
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

    /// <summary>The press: the automatic chain ends for this volley and the speed doubles now.</summary>
    public void SpeedUp()
    {
        StopAnimations();
        SpeedUpGame();
    }

    public void StopAnimations()
    {
        _fadeAnimation?.Kill();
        _fadeAnimation = null;
        SetViewVisibility(false);
    }

    protected override void Awake() => StopAnimations();

    protected override void OnDestroy()
    {
        _fadeAnimation?.Kill();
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

    private void StartAnimations(bool useDelay)
    {
        StopAnimations();
        var loops = Scale switch
        {
            1 => 4,
            2 => 3,
            4 => 2,
            8 => 1,
            _ => 0,
        };
        var sequence = Stage.Tweens.Sequence(TweenTime.Real).SetTarget(this);
        if (useDelay)
        {
            sequence.AppendCallback(() => SetViewVisibility(false)).AppendInterval(_speedUpDelay);
        }

        _fadeAnimation = sequence.OnComplete(() => _fadeAnimation = SpeedUpAnimation(loops));
    }

    // One cycle: show, blink (or wait while the recall button is up), double the speed, hide, rest; then the next.
    private Tween SpeedUpAnimation(int nextLoops)
    {
        var sequence = Stage.Tweens.Sequence(TweenTime.Real).SetTarget(this).AppendCallback(() => SetViewVisibility(true));
        if (destroyBallsButtonView is { IsImageViewActive: true })
        {
            sequence.AppendInterval(2);
        }
        else
        {
            sequence.Append(viewButton.FadeTo(0.5f, 0.25f, TweenTime.Real).SetLoops(4, LoopType.Yoyo));
        }

        return sequence
            .AppendCallback(() =>
            {
                SpeedUpGame();
                SetViewVisibility(false);
            })
            .AppendInterval(5)
            .OnComplete(() =>
            {
                if (nextLoops != 0)
                {
                    _fadeAnimation = SpeedUpAnimation(nextLoops - 1);
                }
            });
    }

    private void SpeedUpGame() => SpeedUpGame(_contexts);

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

    private void SetViewVisibility(bool visible)
    {
        if (destroyBallsButtonView is { IsImageViewActive: true })
        {
            visible = false;
        }

        viewButton.SetActive(visible);
        viewButton.Alpha = visible ? 1 : 0;
    }
}
