namespace Pellix.Engine.Tweens;

/// <summary>Jitters around the start along a fixed, seeded path and ends back on the start.</summary>
internal sealed class ShakeTween<T, TMath>(
    Func<T> getter, Action<T> setter, float duration, T strength, ShakePath path, TweenTime time)
    : OffsetTween<T, TMath>(getter, setter, duration, time)
    where TMath : ISpatialMath<T>
{
    private protected override T Offset(float progress) => TMath.Multiply(strength, TMath.FromAxes(path.At(progress)));
}
