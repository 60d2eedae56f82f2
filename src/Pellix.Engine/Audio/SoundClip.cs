namespace Pellix.Engine.Audio;

/// <summary>A finished, immutable sound: mono float samples at <see cref="SampleRate"/>.</summary>
public sealed class SoundClip
{
    /// <summary>Every clip, and the mixer's output, runs at this rate, so playback never resamples except for pitch.</summary>
    public const int SampleRate = 48_000;

    private readonly float[] _samples;

    /// <summary>Copies <paramref name="samples"/>, so the caller may reuse its buffer.</summary>
    public SoundClip(string name, ReadOnlySpan<float> samples)
        : this(name, samples.ToArray())
    {
    }

    private SoundClip(string name, float[] samples)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        _samples = samples;
        Peak = PeakOf(samples);
    }

    public string Name { get; }

    public ReadOnlySpan<float> Samples => _samples;

    public int Length => _samples.Length;

    public TimeSpan Duration => TimeSpan.FromSeconds(_samples.Length / (double)SampleRate);

    /// <summary>The largest absolute sample, 0 for a silent clip.</summary>
    public float Peak { get; }

    /// <summary>Takes ownership of a buffer nobody else holds, sparing a copy.</summary>
    internal static SoundClip Wrap(string name, float[] samples) => new(name, samples);

    private static float PeakOf(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }
}
