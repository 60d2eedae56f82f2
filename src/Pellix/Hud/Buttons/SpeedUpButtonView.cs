using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using EngineButton = Pellix.Engine.Widgets.Button;

namespace Pellix.Hud.Buttons;

/// <summary>
/// Speeds a long volley up: after a delay of real time it blinks and doubles the game's speed, again and
/// again up to 16; a press doubles it at once. It gives way to the recall button: the two never show together.
/// </summary>
public sealed class SpeedUpButtonView(Node viewButton, EngineButton button) : AutoSpeedUpView(button)
{
    private Tween? _fadeAnimation;

    public DestroyBallsButtonView? destroyBallsButtonView { get; set; }

    public bool IsImageViewActive => viewButton.ActiveSelf && viewButton.Alpha > 0;

    /// <summary>The press: the automatic chain ends for this volley and the speed doubles now.</summary>
    public void SpeedUp()
    {
        StopAnimations();
        SpeedUpGame();
    }

    public override void StopAnimations()
    {
        _fadeAnimation?.Kill();
        _fadeAnimation = null;
        SetViewVisibility(false);
    }

    protected override void Awake() => StopAnimations();

    protected override void OnDestroy()
    {
        _fadeAnimation?.Kill();
        base.OnDestroy();
    }

    protected override void StartAnimations()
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
        _fadeAnimation = Stage.Tweens.Sequence(TweenTime.Real)
            .SetTarget(this)
            .AppendCallback(() => SetViewVisibility(false))
            .AppendInterval(SpeedUpDelay)
            .OnComplete(() => _fadeAnimation = SpeedUpAnimation(loops));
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
