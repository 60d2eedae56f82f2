namespace Pellix.Engine.Tweens;

/// <summary>Moves to an end value while hopping along the up axis in equal parabolic arcs.</summary>
internal sealed class JumpTween<T, TMath>(
    Func<T> getter, Action<T> setter, T end, float jumpPower, int jumps, float duration, TweenTime time)
    : OffsetTween<T, TMath>(getter, setter, duration, time)
    where TMath : ISpatialMath<T>
{
    private readonly int _jumps = Math.Max(1, jumps);

    private protected override T Anchor(float progress) => TMath.Lerp(Start, end, progress);

    private protected override T Offset(float progress)
    {
        var hop = Math.Clamp(progress, 0f, 1f) * _jumps;
        var phase = hop - MathF.Floor(hop);
        return TMath.Scale(TMath.Up, jumpPower * 4f * phase * (1f - phase));
    }
}
