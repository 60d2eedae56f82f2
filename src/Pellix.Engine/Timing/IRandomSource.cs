namespace Pellix.Engine.Timing;

/// <summary>The one source of randomness; seeded in the tool and tests so a run can be repeated.</summary>
public interface IRandomSource
{
    /// <summary>A value in [0, 1).</summary>
    float NextFloat();

    /// <summary>A value in [min, max).</summary>
    int NextInt(int min, int max);

    float Range(float min, float max) => min + ((max - min) * NextFloat());

    /// <summary>
    /// A stream of its own, seeded from this source's seed and the name: draws on either never move the other,
    /// so looks can take all the randomness they like without changing the game's draws.
    /// </summary>
    IRandomSource Stream(string name);
}
