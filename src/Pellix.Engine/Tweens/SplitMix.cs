namespace Pellix.Engine.Tweens;

/// <summary>A tiny seeded generator: the same seed gives the same numbers on every machine.</summary>
internal struct SplitMix(ulong state)
{
    public ulong Next()
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A number in [0, 1).</summary>
    public float NextFloat() => (Next() >> 40) / (float)(1UL << 24);
}
