namespace Pellix.Engine.Tweens;

/// <summary>
/// Types the end text over the start from left to right. With scrambling, the part not yet reached shows
/// random digits as long as the end text, so a counter reads as a number rolling in.
/// </summary>
internal sealed class TextTween(Func<string> getter, Action<string> setter, string end, bool scramble, ulong seed, float duration, TweenTime time)
    : ValueTween<string>(getter, setter, end, duration, time)
{
    private SplitMix _digits = new(seed);
    private string _start = "";

    private protected override void Begin() => _start = HasExplicitStart ? ExplicitStart ?? "" : Getter();

    private protected override void Render(long loop, float progress)
    {
        var shown = (int)MathF.Floor(Math.Clamp(progress, 0f, 1f) * End.Length);
        Setter(shown >= End.Length ? End : string.Concat(End.AsSpan(0, shown), Rest(shown)));
    }

    private string Rest(int shown)
    {
        if (!scramble)
        {
            return shown < _start.Length ? _start[shown..] : "";
        }

        return string.Create(End.Length - shown, this, static (span, tween) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                span[i] = (char)('0' + (int)(tween._digits.Next() % 10));
            }
        });
    }
}
