namespace Pellix.Engine.Audio;

/// <summary>The gentlest of low-passes; with no cutoff it passes everything unchanged.</summary>
internal struct OnePoleLowPass(double? cutoff, double sampleRate)
{
    private readonly double _coefficient = cutoff is { } hertz ? 1 - Math.Exp(-2 * Math.PI * hertz / sampleRate) : 1;
    private double _state;

    public double Next(double input)
    {
        _state += _coefficient * (input - _state);
        return _state;
    }
}
