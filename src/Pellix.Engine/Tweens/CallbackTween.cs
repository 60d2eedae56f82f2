namespace Pellix.Engine.Tweens;

/// <summary>A point in a sequence that calls back each time forward play passes it.</summary>
internal sealed class CallbackTween(Action callback, TweenTime time) : Tween(time)
{
    internal override double LoopLength => 0;

    private protected override void MoveCore(double previous, double target, bool silent)
    {
        if (!silent && previous < 0 && target >= 0)
        {
            callback();
        }
    }
}
