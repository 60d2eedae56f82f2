namespace Pellix.Engine.Tweens;

/// <summary>A tween that drives one value over a fixed duration through an ease.</summary>
public abstract class Tweener : Tween
{
    private readonly float _duration;

    private protected Tweener(float duration, TweenTime time)
        : base(time) => _duration = RequireTime(duration, nameof(duration));

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    internal override double LoopLength => _duration;

    /// <summary>Writes the value for eased progress within a loop; the loop index lets incremental loops stack.</summary>
    private protected abstract void Render(long loop, float progress);

    private protected override void MoveCore(double previous, double target, bool silent)
    {
        var forward = target > previous;
        var time = target - Delay;
        if (!EnsureStarted(forward, time))
        {
            return;
        }

        RenderAt(Math.Clamp(time, 0, PlayLength));
        if (silent || !RaiseUpdate() || !forward)
        {
            return;
        }

        RaiseLoopEnds(previous - Delay, time);
    }

    private void RenderAt(double time)
    {
        Locate(time, out var loop, out var local);
        var progress = LoopLength > 0 ? local / LoopLength : 1;
        // Mirroring before the ease makes a yoyo's way back the exact reverse of its way out.
        if (IsMirrored(loop))
        {
            progress = 1 - progress;
        }

        Render(loop, Easing.Evaluate(Ease, (float)progress));
    }

    private void RaiseLoopEnds(double from, double to)
    {
        for (long i = CompletedLoops(from), end = CompletedLoops(to); i < end; i++)
        {
            if (!RaiseStepComplete())
            {
                return;
            }
        }
        if (to >= PlayLength)
        {
            RaiseComplete();
        }
    }
}
