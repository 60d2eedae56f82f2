namespace Pellix.Engine.Audio;

/// <summary>Small seeded noise source, so rendered sounds are the same on every machine and run.</summary>
internal struct XorShiftNoise(uint seed)
{
    // Xorshift sticks at zero forever, so a zero seed is swapped for a fixed odd one.
    private uint _state = seed != 0 ? seed : 0x9E3779B9u;

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state / 2147483648f) - 1f;
    }
}
