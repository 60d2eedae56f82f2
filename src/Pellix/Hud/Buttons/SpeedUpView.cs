using System.Globalization;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using EngineButton = Pellix.Engine.Widgets.Button;

namespace Pellix.Hud.Buttons;

/// <summary>
/// The plain automatic speed-up: once a volley has run for the delay, it blinks its image and doubles the
/// game's speed, then does so again every few seconds up to 16. Unlike the speed-up button it knows nothing
/// of the recall button, and it only acts once something observes it.
/// </summary>
public sealed class SpeedUpView(Node image, EngineButton speedUpButton) : AutoSpeedUpView(speedUpButton)
{
    private Tween? _animation;

    public bool IsImageShown => image.ActiveSelf;

    public override void StopAnimations()
    {
        _animation?.Kill();
        _animation = null;
        SetImageVisibility(false);
    }

    protected override void OnDestroy()
    {
        _animation?.Kill();
        base.OnDestroy();
    }

    // The loop count is fixed when the volley starts: enough steps to reach 16 from the speed it starts at.
    protected override void StartAnimations()
    {
        StopAnimations();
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
            .AppendInterval(SpeedUpDelay)
            .AppendCallback(() => SetImageVisibility(true))
            .Append(SpeedUpStep())
            .Append(SpeedUpStep().SetLoops(loops));
    }

    private Sequence SpeedUpStep() => Stage.Tweens.Sequence(TweenTime.Real)
        .Append(image.FadeTo(0.5f, 0.2f, TweenTime.Real).SetLoops(10, LoopType.Yoyo))
        .AppendCallback(SpeedUpLogged)
        .AppendCallback(() => SetImageVisibility(true))
        .AppendInterval(5);

    private void SpeedUpLogged()
    {
        App.Logging.Log.Warning(string.Format(CultureInfo.InvariantCulture, "timeScale: {0}", Scale));
        SpeedUpGame();
    }

    private void SetImageVisibility(bool visible)
    {
        image.SetActive(visible);
        image.Alpha = visible ? 1 : 0;
    }
}
