namespace Pellix.Engine.Audio;

/// <summary>Small seeded noise source, so rendered sounds are the same on every machine and run.</summary>
internal struct XorShiftNoise(uint seed)
{
    // Xorshift sticks at zero forever, so a zero seed is swapped for a fixed odd one.
    private uint state = seed != 0 ? seed : 0x9E3779B9u;

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state / 2147483648f) - 1f;
    }
}
