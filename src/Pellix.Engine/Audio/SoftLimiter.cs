namespace Pellix.Engine.Audio;

/// <summary>
/// Leaves quiet signal untouched and bends anything louder smoothly towards full scale, so a pile of
/// voices squashes instead of clipping hard.
/// </summary>
internal static class SoftLimiter
{
    /// <summary>Below this the output equals the input exactly.</summary>
    public const float Knee = 0.6f;

    private const float Headroom = 1f - Knee;

    public static float Apply(float sample)
    {
        var magnitude = MathF.Abs(sample);
        if (magnitude <= Knee)
        {
            return sample;
        }

        // Same value and slope as the straight line at the knee, never reaching 1.
        var bent = Knee + (Headroom * MathF.Tanh((magnitude - Knee) / Headroom));
        return MathF.CopySign(bent, sample);
    }
}
