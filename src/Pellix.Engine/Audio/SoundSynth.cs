/*
 * Renders a recipe by summing its layers into one buffer of doubles, turned into floats at the
 * end. Render validates first, sizes the buffer to the latest layer end, then runs AddLayer on
 * each layer with its own seed. Each sample passes from the oscillator through the low-pass filter
 * to gain and envelope. Peak scaling comes last because it needs the finished sum.
 */
namespace Pellix.Engine.Audio;

/// <summary>Turns recipes into clips. Pure and deterministic: one recipe, one result.</summary>
public static class SoundSynth
{
    private const double SampleRate = SoundClip.SampleRate;

    /// <exception cref="InvalidDataException">The recipe cannot be rendered.</exception>
    public static SoundClip Render(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        recipe.Validate();
        var mix = new double[LengthOf(recipe)];
        for (var i = 0; i < recipe.Layers.Count; i++)
        {
            AddLayer(recipe.Layers[i], LayerSeed(recipe.Seed, i), mix);
        }

        return SoundClip.Wrap(recipe.Name, ToSamples(mix, recipe.PeakDecibels));
    }

    private static int LengthOf(SoundRecipe recipe) =>
        recipe.Layers.Max(layer => FrameOf(layer.Start + layer.Duration));

    private static int FrameOf(double seconds) => (int)Math.Round(seconds * SampleRate);

    // Each layer gets its own stream, so adding a layer does not change the noise of the others.
    private static uint LayerSeed(uint seed, int layer) => seed ^ (uint)((layer + 1) * 0x9E3779B1u);

    private static void AddLayer(SoundLayer layer, uint seed, double[] mix)
    {
        var oscillator = new Oscillator(layer.Wave, seed);
        var filter = new OnePoleLowPass(layer.LowPass, SampleRate);
        var first = FrameOf(layer.Start);
        // Start and duration are rounded separately, so together they can overrun the buffer: 10.6
        // and 10.6 frames round to 11 + 11 = 22, while the end at 21.2 rounds to 21. The minimum
        // then cuts the layer to 10 frames.
        var frames = Math.Min(FrameOf(layer.Duration), mix.Length - first);
        for (var n = 0; n < frames; n++)
        {
            var time = n / SampleRate;
            var sample = filter.Next(oscillator.Next(FrequencyAt(layer, time) / SampleRate));
            mix[first + n] += sample * layer.Gain * LayerEnvelope.At(layer, time);
        }
    }

    private static double FrequencyAt(SoundLayer layer, double time)
    {
        var frequency = layer.Frequency;
        if (layer.EndFrequency is { } end)
        {
            // Glides by equal ratios, not equal steps: from 400 to 100 Hz, halfway gives 400 *
            // 0.25^0.5 = 200.
            frequency *= Math.Pow(end / layer.Frequency, time / layer.Duration);
        }

        if (layer.Vibrato is { } vibrato)
        {
            var semitones = vibrato.Depth * Math.Sin(2 * Math.PI * vibrato.Rate * time);
            frequency *= Math.Pow(2, semitones / 12);
        }

        // Above half the sample rate a tone only folds back as noise.
        return Math.Min(frequency, SampleRate / 2);
    }

    private static float[] ToSamples(double[] mix, double? peakDecibels)
    {
        var scale = 1.0;
        if (peakDecibels is { } target)
        {
            // A silent or empty mix keeps scale 1, as there is no peak to divide by. A target of
            // -20 dB with a peak of 2 gives 0.1 / 2 = 0.05.
            var peak = mix.Length == 0 ? 0 : mix.Max(Math.Abs);
            scale = peak > 0 ? Math.Pow(10, target / 20) / peak : 1;
        }

        var samples = new float[mix.Length];
        for (var i = 0; i < mix.Length; i++)
        {
            samples[i] = (float)(mix[i] * scale);
        }

        return samples;
    }
}
