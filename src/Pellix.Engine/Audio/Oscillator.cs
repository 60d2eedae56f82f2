namespace Pellix.Engine.Audio;

/// <summary>One waveform at a changing frequency. Square and saw are band-limited so high notes don't fizz.</summary>
internal struct Oscillator(Waveform wave, uint seed)
{
    private XorShiftNoise _noise = new(seed);
    private double _phase;

    /// <param name="increment">Frequency divided by the sample rate.</param>
    public float Next(double increment)
    {
        var value = wave switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * _phase),
            Waveform.Triangle => (4 * Math.Abs(Wrap(_phase + 0.75) - 0.5)) - 1,
            Waveform.Square => (_phase < 0.5 ? 1 : -1) + Blep(_phase, increment) - Blep(Wrap(_phase + 0.5), increment),
            Waveform.Saw => (2 * _phase) - 1 - Blep(_phase, increment),
            _ => _noise.Next(),
        };
        _phase = Wrap(_phase + increment);
        return (float)value;
    }

    private static double Wrap(double value) => value - Math.Floor(value);

    // Polynomial band-limited step: rounds off each jump over one sample either side.
    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (t * t) + t + t + 1;
        }

        return 0;
    }
}
