namespace Pellix.Engine.Particles;

/// <summary>
/// A factor over a particle's life (0 at birth, 1 at death) through two or three keys, linear between
/// them. A plain number converts to a constant.
/// </summary>
public readonly record struct ParticleCurve(float Start, float Middle, float End, float MiddleAt = 0.5f)
{
    public static readonly ParticleCurve One = new(1f, 1f);

    public ParticleCurve(float start, float end)
        : this(start, (start + end) / 2f, end)
    {
    }

    public static implicit operator ParticleCurve(float value) => new(value, value);

    public float Evaluate(float t)
    {
        var (second, local) = Locate(t, MiddleAt);
        return second ? Middle + ((End - Middle) * local) : Start + ((Middle - Start) * local);
    }

    /// <summary>Which of the two segments <paramref name="t"/> falls in, and where in it (0 to 1).</summary>
    internal static (bool Second, float Local) Locate(float t, float middleAt)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (middleAt <= 0f)
        {
            return (true, t);
        }

        if (middleAt >= 1f)
        {
            return (false, t);
        }

        return t < middleAt ? (false, t / middleAt) : (true, (t - middleAt) / (1f - middleAt));
    }
}
