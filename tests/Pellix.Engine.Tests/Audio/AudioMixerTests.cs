/*
 * Checks the audio mixer by playing clips of known samples and comparing the mixed output frame by
 * frame. Most tests queue plays and stops on a mixer, pull a number of frames through the Mix
 * helper, and compare a stretch of one channel with a sum worked out by hand. Constant clips make
 * those sums easy to predict, and ramps show position and interpolation. The limiter and the queue
 * of pending commands are also tested directly, without a mixer.
 */
using Pellix.Engine.Audio;

namespace Pellix.Engine.Tests.Audio;

public class AudioMixerTests
{
    private const float Tolerance = 1e-6f;

    /// <summary>
    /// The NaN fill proves that Mix overwrites the buffer rather than adding to it. Silence is
    /// checked both before any play and after a 10-frame clip has run out within a 32-frame mix.
    /// Comparing bits also rules out negative zero, which an ordinary float comparison would
    /// accept.
    /// </summary>
    [Fact]
    public void NoVoicesMixesExactSilence()
    {
        var mixer = new AudioMixer();
        var buffer = new float[512];
        buffer.AsSpan().Fill(float.NaN);

        mixer.Mix(buffer);
        mixer.Play(Constant(0.5f, 10));
        mixer.Mix(new float[64]);
        Array.Fill(buffer, float.NaN);
        mixer.Mix(buffer);

        Assert.All(buffer, sample => Assert.Equal(0, BitConverter.SingleToInt32Bits(sample)));
    }

    /// <summary>
    /// Both clips sound for the first 50 frames, giving 0.1 + 0.2 × 0.5 = 0.2. The longer one then
    /// carries on alone at 0.1 up to frame 100, and silence follows.
    /// </summary>
    [Fact]
    public void TwoClipsSumOnBothChannels()
    {
        var mixer = new AudioMixer();
        mixer.Play(Constant(0.1f, 100));
        mixer.Play(Constant(0.2f, 50), volume: 0.5f);

        var (left, right) = Mix(mixer, 120);

        Assert.Equal(left, right);
        AssertRange(left, 0, 50, 0.2f);
        AssertRange(left, 50, 100, 0.1f);
        AssertRange(left, 100, 120, 0f);
    }

    /// <summary>
    /// Pitch is the step through the clip per output frame, so 1000 samples last 1000 / pitch
    /// frames. Counting the non-zero samples and then requiring the leading ones to be positive
    /// shows that the sound is one unbroken run from frame 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1000)]
    [InlineData(2f, 500)]
    [InlineData(0.5f, 2000)]
    public void PitchScalesTheDuration(float pitch, int expectedFrames)
    {
        var mixer = new AudioMixer();
        mixer.Play(Constant(0.25f, 1000), pitch: pitch);

        var (left, _) = Mix(mixer, 2500);

        Assert.Equal(expectedFrames, left.Count(sample => sample != 0));
        Assert.All(left.Take(expectedFrames), sample => Assert.True(sample > 0));
    }

    [Fact]
    public void SlowPitchInterpolatesBetweenSamples()
    {
        var mixer = new AudioMixer();
        mixer.Play(new SoundClip("ramp", [0f, 0.1f, 0.2f, 0.3f]), pitch: 0.5f);

        var (left, _) = Mix(mixer, 9);

        // Each output frame moves half a sample, so every second value is a midpoint. The 0.15
        // near the end lies halfway between the last sample, 0.3, and the silence after it.
        float[] expected = [0f, 0.05f, 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.15f, 0f];
        Assert.Equal(expected, left, (a, b) => MathF.Abs(a - b) < Tolerance);
    }

    /// <summary>
    /// The ramp runs from 0.005 to 0.5 and has no zero in it, so a gap or a repeated sample at the
    /// loop's seam would show up as a mismatch.
    /// </summary>
    [Fact]
    public void LoopRepeatsUntilStoppedThenFadesWithoutAClick()
    {
        var mixer = new AudioMixer();
        var ramp = Enumerable.Range(1, 100).Select(i => i / 200f).ToArray();
        var handle = mixer.Play(new SoundClip("ramp", ramp), loop: true);

        var (looped, _) = Mix(mixer, 1000);
        mixer.Stop(handle);
        var (stopped, _) = Mix(mixer, 1000);

        Assert.Equal(Enumerable.Range(0, 1000).Select(i => ramp[i % 100]), looped, (a, b) => MathF.Abs(a - b) < Tolerance);
        // The loop stopped on a whole number of passes, so the next sample would be ramp[0], just
        // 0.005; the check therefore asks for more than zero and not for a set level.
        Assert.True(stopped[0] > 0, "a stop fades out rather than cutting off");
        Assert.All(stopped[MixerVoice.FadeFrames..], sample => Assert.Equal(0f, sample));
        Assert.All(Mix(mixer, 100).Left, sample => Assert.Equal(0f, sample));
    }

    /// <summary>
    /// A stop acts on what was played before it, so the 0.05 clip queued after StopAll must
    /// survive. The default handle and an unknown one must be ignored without touching that clip.
    /// Checking starts after FadeFrames because the two stopped voices are still fading until then.
    /// </summary>
    [Fact]
    public void StopAllSilencesEveryVoiceAndLeavesLaterPlays()
    {
        var mixer = new AudioMixer();
        mixer.Play(Constant(0.1f, 10_000), loop: true);
        mixer.Play(Constant(0.2f, 10_000));
        mixer.StopAll();
        mixer.Play(Constant(0.05f, 10_000));
        mixer.Stop(default);
        mixer.Stop(new SoundHandle(12_345));

        var (left, _) = Mix(mixer, 1000);

        AssertRange(left, MixerVoice.FadeFrames, 1000, 0.05f);
    }

    /// <summary>
    /// Five plays meet a cap of four. Dropping the 0.2 clip leaves 4 × 0.01 = 0.04, and the range
    /// starts at frame 0, so the dropped voice may not be heard even briefly.
    /// </summary>
    [Fact]
    public void StartingPastTheVoiceCapDropsTheOldest()
    {
        var mixer = new AudioMixer(voiceCapacity: 4);
        mixer.Play(Constant(0.2f, 100));
        for (var i = 0; i < 4; i++)
        {
            mixer.Play(Constant(0.01f, 100));
        }

        var (left, _) = Mix(mixer, 100);

        AssertRange(left, 0, 100, 0.04f);
    }

    [Fact]
    public void LoudPilesAreSquashedBelowFullScale()
    {
        var mixer = new AudioMixer();
        for (var i = 0; i < AudioMixer.DefaultVoiceCapacity; i++)
        {
            mixer.Play(Constant(i % 2 == 0 ? 0.9f : 0.8f, 100));
        }

        // One play beyond the cap, with the opposite sign, still leaves a sum far above full
        // scale, so the limiter has to bring the result between its knee and 1.
        mixer.Play(Constant(-1f, 100));

        var (left, _) = Mix(mixer, 50);

        Assert.All(left, sample => Assert.InRange(sample, SoftLimiter.Knee, 1f));
    }

    /// <summary>
    /// Sweeps the limiter's curve in steps of 0.01. Up to the knee the output must equal the input
    /// exactly, and beyond it the curve must keep rising. Equal neighbours are accepted only past
    /// 3, where float precision can no longer tell the outputs apart. A change under 0.011 per step
    /// keeps the slope close to 1 at most.
    /// </summary>
    [Fact]
    public void LimiterIsExactWhenQuietAndSmoothAndBoundedWhenLoud()
    {
        var previous = float.NegativeInfinity;
        for (var x = -20f; x <= 20f; x += 0.01f)
        {
            var y = SoftLimiter.Apply(x);
            Assert.True(y > previous || (MathF.Abs(x) > 3 && y == previous), $"not rising at {x}");
            Assert.InRange(y, -1f, 1f);
            Assert.True(MathF.Abs(x) > SoftLimiter.Knee || y == x, $"quiet sample {x} changed");
            Assert.True(MathF.Abs(y - previous) < 0.011f || previous == float.NegativeInfinity, $"jump at {x}");
            previous = y;
        }
    }

    /// <summary>
    /// The gain moves from 1 to 0.5 across the first buffer, even though it was set before any
    /// mixing, so the output starts near 0.4 and ends at 0.4 × 0.5 = 0.2. The second buffer must
    /// stay there.
    /// </summary>
    [Fact]
    public void MasterVolumeGlidesOverOneBufferThenHolds()
    {
        var mixer = new AudioMixer();
        mixer.Play(Constant(0.4f, 100), loop: true);

        mixer.Volume = 0.5f;
        var (glide, _) = Mix(mixer, 200);
        var (held, _) = Mix(mixer, 200);

        Assert.InRange(glide[0], 0.39f, 0.4f);
        Assert.Equal(0.2f, glide[^1], Tolerance);
        Assert.True(glide.Zip(glide.Skip(1)).All(pair => pair.Second <= pair.First));
        AssertRange(held, 0, 200, 0.2f);
    }

    /// <summary>
    /// Bad values must be refused by Play itself, on the caller's side, rather than surface later
    /// during mixing.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(1f, -1f)]
    [InlineData(1f, float.PositiveInfinity)]
    public void RejectsVolumesAndPitchesThatCannotPlay(float volume, float pitch)
    {
        var mixer = new AudioMixer();

        Assert.Throws<ArgumentOutOfRangeException>(() => mixer.Play(Constant(0.1f, 10), volume, pitch));
    }

    /// <summary>
    /// The first Mix is a warm-up outside the measurement. The stop and the later play are still
    /// pending when counting starts, so the measured mixes cover taking in commands, fading,
    /// looping and resampling as well as steady playback. The 50,000-sample clip outlasts the 20 ×
    /// 1024 frames.
    /// </summary>
    [Fact]
    public void MixAllocatesNothingOnceRunning()
    {
        var mixer = new AudioMixer();
        var buffer = new float[2048];
        mixer.Play(Constant(0.1f, 500), pitch: 1.3f, loop: true);
        mixer.Mix(buffer);
        var handle = mixer.Play(Constant(0.1f, 50_000), pitch: 0.7f);
        mixer.Stop(handle);
        mixer.Play(Constant(0.1f, 50_000));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            mixer.Mix(buffer);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Thousands of one-shots overflow a queue of 100. What is left must open with StopAll, to
    /// clear whatever the mixer was playing, followed by loop 1, which nobody stopped. Loop 2 was
    /// stopped before the overflow and must not come back.
    /// </summary>
    [Fact]
    public void BacklogWithNobodyMixingIsBoundedAndKeepsOnlyTheLoopsStillWanted()
    {
        var pending = new PendingCommands(capacity: 100, voiceCapacity: 8);
        var loop = Constant(0.25f, 10);
        pending.Enqueue(new MixerCommand(MixerCommandKind.Play, 1, loop, 1, 1, Loop: true));
        pending.Enqueue(new MixerCommand(MixerCommandKind.Play, 2, loop, 1, 1, Loop: true));
        pending.Enqueue(new MixerCommand(MixerCommandKind.Stop, 2));
        for (var id = 3; id < 5000; id++)
        {
            pending.Enqueue(new MixerCommand(MixerCommandKind.Play, id, loop, 1, 1));
        }

        var drained = new List<MixerCommand>();
        while (pending.TryDequeue(out var command))
        {
            drained.Add(command);
        }

        Assert.InRange(drained.Count, 2, 101);
        Assert.Equal(MixerCommand.StopAll, drained[0]);
        Assert.Equal(1, drained[1].Id);
        Assert.DoesNotContain(drained, command => command.Id == 2);
        Assert.All(drained.Skip(2), command => Assert.False(command.Loop));
    }

    [Fact]
    public void PlaysFromOtherThreadsWhileMixingAreNeitherLostNorCorrupted()
    {
        const int PlaysPerThread = 250;
        // A power of two keeps the sums exact in floating point, so the final total can be
        // compared without a tolerance: 2 × 250 × 3 / 1024 = 1.46484375.
        const float Step = 1f / 1024;
        const int ClipLength = 3;
        var mixer = new AudioMixer(voiceCapacity: 1024);
        var clip = Constant(Step, ClipLength);
        var handles = new SoundHandle[2][];
        // Three participants, the two producers and the mixing thread, so that playing and mixing
        // begin together.
        using var start = new Barrier(3);
        var producers = Enumerable.Range(0, 2).Select(index => new Thread(() =>
        {
            start.SignalAndWait();
            handles[index] = Enumerable.Range(0, PlaysPerThread).Select(_ => mixer.Play(clip)).ToArray();
        })).ToArray();

        var total = 0.0;
        var buffer = new float[128];
        foreach (var producer in producers)
        {
            producer.Start();
        }

        start.SignalAndWait();
        // Mixing goes on after the producers end until the clips still queued have been heard.
        while (producers.Any(producer => producer.IsAlive) || total < 2 * PlaysPerThread * ClipLength * Step)
        {
            mixer.Mix(buffer);
            for (var i = 0; i < buffer.Length; i += 2)
            {
                Assert.Equal(buffer[i], buffer[i + 1]);
                // A sample must be a whole number of steps; a fraction would mean a torn or
                // altered clip value.
                Assert.Equal(0, buffer[i] / Step % 1);
                total += buffer[i];
            }
        }

        mixer.Mix(buffer);
        Assert.All(buffer, sample => Assert.Equal(0f, sample));
        Assert.Equal(2 * PlaysPerThread * ClipLength * Step, total);
        Assert.Equal(2 * PlaysPerThread, handles.SelectMany(ids => ids).Distinct().Count());
    }

    private static SoundClip Constant(float value, int length) => new($"constant {value}", Enumerable.Repeat(value, length).ToArray());

    /// <summary>
    /// Mixes the given number of frames and splits the interleaved output: even indices are left,
    /// odd ones right.
    /// </summary>
    private static (float[] Left, float[] Right) Mix(AudioMixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Mix(buffer);
        return (buffer.Where((_, i) => i % 2 == 0).ToArray(), buffer.Where((_, i) => i % 2 == 1).ToArray());
    }

    /// <summary>
    /// Covers from up to but not including to, so neighbouring ranges can share a boundary.
    /// </summary>
    private static void AssertRange(float[] samples, int from, int to, float expected)
    {
        for (var i = from; i < to; i++)
        {
            Assert.True(MathF.Abs(samples[i] - expected) < Tolerance, $"frame {i}: {samples[i]} instead of {expected}");
        }
    }
}
