using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;

namespace Pellix.Menus.MainMenu;

/// <summary>An attention pulse on a menu icon, in real time, 1.1 s a cycle; stopping it puts the icon back to scale 1.</summary>
public sealed class PulseButton(Node icon) : Script
{
    private Tween? _animation;

    public bool IsPulsing => _animation is { IsActive: true };

    public void StartAnimation()
    {
        StopAnimation();
        _animation = Stage.Tweens.Sequence(TweenTime.Real)
            .Append(icon.ScaleTo(1.3f, 0.2f, TweenTime.Real).SetLoops(2, LoopType.Yoyo))
            .Append(icon.ScaleTo(1.15f, 0.2f, TweenTime.Real).SetLoops(2, LoopType.Yoyo))
            .AppendInterval(0.3f)
            .SetLoops(-1)
            .SetTarget(icon)
            .OnKill(() => icon.LocalScale = Vector2.One);
    }

    public void StopAnimation()
    {
        _animation?.Kill();
        _animation = null;
    }

    protected override void OnDestroy() => StopAnimation();
}
