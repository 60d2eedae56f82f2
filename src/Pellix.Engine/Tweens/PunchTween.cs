namespace Pellix.Engine.Tweens;

/// <summary>
/// Swings by a punch offset and settles back on the start: the swing fades linearly to nothing,
/// and elasticity scales how far it springs past the start the other way (0 never crosses it).
/// </summary>
internal sealed class PunchTween<T, TMath>(
    Func<T> getter, Action<T> setter, T punch, float duration, int vibrato, float elasticity, TweenTime time)
    : OffsetTween<T, TMath>(getter, setter, duration, time)
    where TMath : ISpatialMath<T>
{
    // Vibrato counts swings per second, like the shake; at least half a swing, so a punch always lands.
    readonly float swings = MathF.Max(0.5f, Math.Max(0, vibrato) * duration);
    readonly float elasticity = Math.Clamp(elasticity, 0f, 1f);

    private protected override T Offset(float progress) => TMath.Scale(punch, Curve(progress));

    float Curve(float progress)
    {
        float t = Math.Clamp(progress, 0f, 1f);
        float wave = MathF.Sin(2f * MathF.PI * swings * t);
        if (wave < 0)
            wave *= elasticity;
        return (1f - t) * wave;
    }
}
