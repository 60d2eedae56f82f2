namespace Pellix.Engine.Timing;

/// <summary>A small, fast generator (xoshiro128**) whose sequence depends only on the seed.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly ulong _seed;
    private uint _s0, _s1, _s2, _s3;

    public SeededRandom(ulong seed)
    {
        _seed = seed;
        // SplitMix64 spreads any seed, including 0, over the whole state.
        var x = seed;
        _s0 = (uint)SplitMix(ref x);
        _s1 = (uint)SplitMix(ref x);
        _s2 = (uint)SplitMix(ref x);
        _s3 = (uint)SplitMix(ref x);
    }

    /// <summary>Seeded from the wall clock: for a player's game, where runs need not repeat.</summary>
    public static SeededRandom FromClock(TimeProvider clock) => new((ulong)clock.GetTimestamp());

    public uint NextUInt()
    {
        var result = uint.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = uint.RotateLeft(_s3, 11);
        return result;
    }

    public float NextFloat() => (NextUInt() >> 8) * (1f / (1 << 24));

    public int NextInt(int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        var span = (ulong)((long)max - min);
        return span == 0 ? min : (int)(min + (long)((NextUInt() * span) >> 32));
    }

    public IRandomSource Stream(string name) => new SeededRandom(_seed ^ NameHash(name));

    // FNV-1a: unlike string hashes, the same in every process, so a named stream replays.
    private static ulong NameHash(string name)
    {
        var hash = 0xCBF29CE484222325UL;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 0x100000001B3UL;
        }

        return hash;
    }

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
