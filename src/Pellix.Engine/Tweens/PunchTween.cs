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
    private readonly float _swings = MathF.Max(0.5f, Math.Max(0, vibrato) * duration);
    private readonly float _elasticity = Math.Clamp(elasticity, 0f, 1f);

    private protected override T Offset(float progress) => TMath.Scale(punch, Curve(progress));

    private float Curve(float progress)
    {
        var t = Math.Clamp(progress, 0f, 1f);
        var wave = MathF.Sin(2f * MathF.PI * _swings * t);
        if (wave < 0)
        {
            wave *= _elasticity;
        }

        return (1f - t) * wave;
    }
}
