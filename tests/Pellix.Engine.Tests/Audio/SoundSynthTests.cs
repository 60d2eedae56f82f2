/*
 * Tests the path from recipe JSON to rendered samples. Parsing is checked for its defaults and its
 * error messages, and the remaining tests mostly build layers in code, render them with SoundSynth
 * and measure the result. Pitch is measured by counting zero crossings, two for each cycle, and
 * brightness by the mean step between neighbouring samples. Timing figures rest on 48,000 samples
 * a second.
 */
using Pellix.Engine.Audio;

namespace Pellix.Engine.Tests.Audio;

public class SoundSynthTests
{
    [Fact]
    public void MissingFieldsTakeTheirDefaults()
    {
        var recipe = SoundRecipe.Parse("tone", """{ "layers": [ { "duration": 0.1 } ]}""");

        Assert.Equal("tone", recipe.Name);
        Assert.Equal(1u, recipe.Seed);
        Assert.Null(recipe.PeakDecibels);
        Assert.Equal(new SoundLayer(0.1), Assert.Single(recipe.Layers));
        // The comparison above takes its defaults from the same constructor, so it would not
        // notice a changed default; the values are spelled out here to pin them.
        Assert.Equal((Waveform.Sine, 440.0, 1.0, 1.0), (recipe.Layers[0].Wave, recipe.Layers[0].Frequency, recipe.Layers[0].Sustain, recipe.Layers[0].Gain));
    }

    /// <summary>
    /// The message must name the recipe as well as the problem. A wave given as a number and an
    /// unknown field such as volume are errors too, not ignored. The last case is cut-off JSON, for
    /// which the recipe's name is all that is expected.
    /// </summary>
    [Theory]
    [InlineData("""{ "layers": [] }""", "no layers")]
    [InlineData("""{ }""", "no layers")]
    [InlineData("""{ "layers": [ { "duration": 0.1, "wave": "buzz" } ] }""", "wave")]
    [InlineData("""{ "layers": [ { "duration": 0.1, "wave": 2 } ] }""", "wave")]
    [InlineData("""{ "layers": [ { "duration": 0.1, "volume": 1 } ] }""", "volume")]
    [InlineData("""{ "layers": [ { "duration": -0.1 } ] }""", "duration must be positive")]
    [InlineData("""{ "layers": [ { "duration": 0.1, "endFrequency": 0 } ] }""", "frequencies")]
    [InlineData("""{ "layers": [ { "duration": 0.1, "sustain": 2 } ] }""", "sustain")]
    [InlineData("""{ "layers": [ { "duration": 0.1, "lowPass": -5 } ] }""", "lowPass")]
    [InlineData("""{ "layers": [ { "duration": 0.1 } ], "peakDecibels": 3 }""", "peakDecibels")]
    [InlineData("""{ "layers": [ { "duration": 0.1 """, "tone")]
    public void BadRecipesAreRejectedNamingWhatIsWrong(string json, string mentioned)
    {
        var error = Assert.Throws<InvalidDataException>(() => SoundRecipe.Parse("tone", json));

        Assert.Contains("tone", error.Message);
        Assert.Contains(mentioned, error.Message, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Noise comes from the recipe's seed, so equal recipes give identical samples, while seed 7 in
    /// place of the default 1 gives others.
    /// </summary>
    [Fact]
    public void RenderingIsDeterministicAndTheSeedChangesTheNoise()
    {
        var recipe = Recipe(new SoundLayer(0.05, Waveform.Noise, LowPass: 3000));

        var first = SoundSynth.Render(recipe).Samples.ToArray();
        var again = SoundSynth.Render(recipe).Samples.ToArray();
        var reseeded = SoundSynth.Render(recipe with { Seed = 7 }).Samples.ToArray();

        Assert.Equal(first, again);
        Assert.NotEqual(first, reseeded);
        Assert.Contains(first, sample => sample != 0);
    }

    [Fact]
    public void LayersStartOnTimeAndTheClipLastsUntilTheLatestEnds()
    {
        var clip = SoundSynth.Render(Recipe(new SoundLayer(0.05), new SoundLayer(0.2, Start: 0.1)));
        var samples = clip.Samples;

        Assert.Equal("test", clip.Name);
        // The second layer ends at 0.1 + 0.2 = 0.3 s, which is 14,400 samples. The first ends at
        // sample 2400 and the second begins at 4800, so the stretch between them must be silent.
        Assert.Equal(14_400, clip.Length);
        Assert.Equal(TimeSpan.FromSeconds(0.3), clip.Duration);
        Assert.All(samples[2400..4800].ToArray(), sample => Assert.Equal(0f, sample));
        Assert.Contains(samples[4800..].ToArray(), sample => MathF.Abs(sample) > 0.5f);
    }

    [Fact]
    public void SweepsAreExponential()
    {
        var clip = SoundSynth.Render(Recipe(new SoundLayer(1, Frequency: 200, EndFrequency: 800)));

        // Halfway through an exponential sweep from 200 Hz to 800 Hz sits 400 Hz, not 500.
        var window = clip.Samples.Slice(SoundClip.SampleRate * 45 / 100, SoundClip.SampleRate / 10);
        // A tenth of a second at about 400 Hz holds 40 cycles and so about 80 crossings; a linear
        // sweep, at 500 Hz there, would give about 100.
        Assert.InRange(ZeroCrossings(window), 76, 84);
    }

    [Fact]
    public void VibratoWobblesThePitchAroundItsCentre()
    {
        var plain = SoundSynth.Render(Recipe(new SoundLayer(1, Frequency: 500)));
        var wobbly = SoundSynth.Render(Recipe(new SoundLayer(1, Frequency: 500, Vibrato: new Vibrato(4, 2))));

        // A quarter wobble in, the pitch is two semitones up; over whole wobbles it averages out.
        var quarter = wobbly.Samples.Slice(SoundClip.SampleRate / 16 - 1200, 2400);
        // Two semitones above 500 Hz is about 561 Hz. Over the window's 2400 samples, or 0.05 s,
        // that makes 28 cycles and about 56 crossings. The window is centred on sample 3000, a
        // quarter of one 4 Hz wobble.
        Assert.InRange(ZeroCrossings(quarter), 54, 58);
        Assert.InRange(ZeroCrossings(wobbly.Samples), ZeroCrossings(plain.Samples) - 6, ZeroCrossings(plain.Samples) + 6);
    }

    /// <summary>
    /// The level climbs to 1 at 0.1 s, falls to the sustain level 0.5 at 0.2 s and holds until the
    /// release begins at 0.8 s. Halfway through the release it is 0.125 rather than 0.25, so the
    /// fall is not linear: 0.5 × 0.5² fits.
    /// </summary>
    [Theory]
    [InlineData(0.05, 0.5)]
    [InlineData(0.1, 1)]
    [InlineData(0.2, 0.5)]
    [InlineData(0.5, 0.5)]
    [InlineData(0.9, 0.125)]
    [InlineData(1, 0)]
    public void EnvelopeAttacksDecaysSustainsAndReleases(double time, double level)
    {
        var layer = new SoundLayer(1, Attack: 0.1, Decay: 0.1, Sustain: 0.5, Release: 0.2);

        Assert.Equal(level, LayerEnvelope.At(layer, time), 1e-9);
    }

    /// <summary>
    /// A square wave jumps straight to full level, and this layer sets no attack or release. The
    /// rendered edges must still be eased, or the sound would click.
    /// </summary>
    [Fact]
    public void EvenAnAbruptLayerStartsAndEndsAtSilence()
    {
        var clip = SoundSynth.Render(Recipe(new SoundLayer(0.1, Waveform.Square, Frequency: 300)));

        Assert.Equal(0f, clip.Samples[0]);
        Assert.InRange(MathF.Abs(clip.Samples[1]), 0f, 0.1f);
        Assert.InRange(MathF.Abs(clip.Samples[^1]), 0f, 0.02f);
    }

    [Fact]
    public void LowPassSoftensTheSound()
    {
        var bright = SoundSynth.Render(Recipe(new SoundLayer(0.1, Waveform.Noise)));
        var soft = SoundSynth.Render(Recipe(new SoundLayer(0.1, Waveform.Noise, LowPass: 300)));

        // Filtering out high frequencies makes neighbouring samples more alike, so the mean step
        // must shrink at least tenfold.
        Assert.True(MeanStep(soft.Samples) < MeanStep(bright.Samples) / 10);
    }

    /// <summary>
    /// The two layers together reach 0.03 at most, so meeting -6 dB, about 0.501, requires scaling
    /// up and not just limiting.
    /// </summary>
    [Fact]
    public void PeakIsScaledToTheTarget()
    {
        var quiet = Recipe(new SoundLayer(0.1, Gain: 0.01), new SoundLayer(0.1, Waveform.Triangle, Frequency: 660, Gain: 0.02));

        var clip = SoundSynth.Render(quiet with { PeakDecibels = -6 });

        Assert.Equal(Math.Pow(10, -6 / 20.0), clip.Peak, 1e-5);
    }

    private static SoundRecipe Recipe(params SoundLayer[] layers) => new(layers) { Name = "test" };

    /// <summary>
    /// Counts changes of sign between neighbours. Zero counts as positive, so a sample exactly on
    /// zero cannot make one crossing count twice.
    /// </summary>
    private static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i] >= 0 != samples[i - 1] >= 0)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Averages over the gaps between samples, one fewer than the samples, so at least two samples
    /// are needed.
    /// </summary>
    private static double MeanStep(ReadOnlySpan<float> samples)
    {
        var total = 0.0;
        for (var i = 1; i < samples.Length; i++)
        {
            total += MathF.Abs(samples[i] - samples[i - 1]);
        }

        return total / (samples.Length - 1);
    }
}
