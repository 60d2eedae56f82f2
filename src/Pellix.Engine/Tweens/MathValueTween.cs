namespace Pellix.Engine.Tweens;

internal sealed class MathValueTween<T, TMath>(Func<T> getter, Action<T> setter, T end, float duration, TweenTime time)
    : ValueTween<T>(getter, setter, end, duration, time)
    where TMath : ITweenMath<T>
{
    private T _start = default!;
    private T _finish = default!;

    private protected override void Begin()
    {
        _start = HasExplicitStart ? ExplicitStart! : Getter();
        _finish = IsRelative ? TMath.Add(_start, End) : End;
    }

    // Extrapolating by the loop index lets each incremental loop carry on from the last one's end.
    private protected override void Render(long loop, float progress) =>
        Setter(TMath.Lerp(_start, _finish, LoopType == LoopType.Incremental ? loop + progress : progress));
}
