namespace Pellix.Engine.Tweens;

/// <summary>Writes an anchor plus an offset, both functions of progress; the start value is read when it begins.</summary>
internal abstract class OffsetTween<T, TMath>(Func<T> getter, Action<T> setter, float duration, TweenTime time)
    : Tweener(duration, time)
    where TMath : ISpatialMath<T>
{
    private protected T Start { get; private set; } = default!;

    private protected override void Begin() => Start = getter();

    private protected override void Render(long loop, float progress) =>
        setter(TMath.Add(Anchor(progress), Offset(progress)));

    private protected virtual T Anchor(float progress) => Start;

    private protected abstract T Offset(float progress);
}
