namespace Pellix.Engine.Audio;

/// <summary>
/// One voice of a recipe. Times are in seconds from the start of the sound; frequencies in hertz.
/// The envelope rises over <paramref name="Attack"/>, falls over <paramref name="Decay"/> to
/// <paramref name="Sustain"/>, and fades out over the last <paramref name="Release"/> of <paramref name="Duration"/>.
/// </summary>
/// <param name="EndFrequency">Where the pitch has slid to by the end, exponentially; absent holds <paramref name="Frequency"/>.</param>
/// <param name="Sustain">Level held after the decay, 0 to 1; 0 makes a plain attack/decay pluck.</param>
/// <param name="LowPass">Cutoff of a one-pole low-pass, softening the layer; absent leaves it bright.</param>
public sealed record SoundLayer(
    double Duration,
    Waveform Wave = Waveform.Sine,
    double Frequency = 440,
    double? EndFrequency = null,
    double Start = 0,
    double Attack = 0,
    double Decay = 0,
    double Sustain = 1,
    double Release = 0,
    double Gain = 1,
    double? LowPass = null,
    Vibrato? Vibrato = null)
{
    /// <summary>Why this layer cannot be rendered, or null when it can.</summary>
    internal string? Problem()
    {
        if (!IsPositive(Duration))
        {
            return "duration must be positive";
        }

        if (!IsPositive(Frequency) || (EndFrequency is { } end && !IsPositive(end)))
        {
            return "frequencies must be positive";
        }

        if (!IsNonNegative(Start) || !IsNonNegative(Attack) || !IsNonNegative(Decay) || !IsNonNegative(Release) || !IsNonNegative(Gain))
        {
            return "start, attack, decay, release and gain must not be negative";
        }

        if (!IsNonNegative(Sustain) || Sustain > 1)
        {
            return "sustain must be between 0 and 1";
        }

        if (LowPass is { } cutoff && !IsPositive(cutoff))
        {
            return "lowPass must be positive";
        }

        if (Vibrato is { } vibrato && (!IsNonNegative(vibrato.Rate) || !IsNonNegative(vibrato.Depth)))
        {
            return "vibrato rate and depth must not be negative";
        }

        return null;
    }

    private static bool IsPositive(double value) => double.IsFinite(value) && value > 0;

    private static bool IsNonNegative(double value) => double.IsFinite(value) && value >= 0;
}
