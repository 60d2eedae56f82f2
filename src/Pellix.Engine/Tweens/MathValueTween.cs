namespace Pellix.Engine.Tweens;

internal sealed class MathValueTween<T, TMath>(Func<T> getter, Action<T> setter, T end, float duration, TweenTime time)
    : ValueTween<T>(getter, setter, end, duration, time)
    where TMath : ITweenMath<T>
{
    T start = default!;
    T finish = default!;

    private protected override void Begin()
    {
        start = HasExplicitStart ? ExplicitStart! : Getter();
        finish = IsRelative ? TMath.Add(start, End) : End;
    }

    // Extrapolating by the loop index lets each incremental loop carry on from the last one's end.
    private protected override void Render(long loop, float progress) =>
        Setter(TMath.Lerp(start, finish, LoopType == LoopType.Incremental ? loop + progress : progress));
}
