namespace Pellix.Engine.Audio;

/// <summary>One clip being played. Owned by the audio thread; reused, never reallocated.</summary>
internal sealed class MixerVoice
{
    /// <summary>A stopped voice fades over 5 ms instead of cutting off with a click.</summary>
    public const int FadeFrames = SoundClip.SampleRate / 200;

    private SoundClip? clip;
    private double position;
    private double step;
    private float gain;
    private bool loop;
    private int fadeLeft;

    public bool IsActive { get; private set; }

    public int Id { get; private set; }

    /// <summary>Start order, so the oldest voice can be the one dropped when all are busy.</summary>
    public long Sequence { get; private set; }

    public bool IsFading => fadeLeft > 0;

    public void Start(in MixerCommand command, long sequence)
    {
        clip = command.Clip;
        Id = command.Id;
        Sequence = sequence;
        gain = command.Volume;
        step = command.Pitch;
        loop = command.Loop;
        position = 0;
        fadeLeft = 0;
        IsActive = clip is { Length: > 0 };
    }

    public void FadeOut()
    {
        if (IsActive && !IsFading)
        {
            fadeLeft = FadeFrames;
        }
    }

    /// <summary>Adds this voice into <paramref name="mono"/>; the voice goes idle when its clip or fade ends.</summary>
    public void MixInto(Span<float> mono)
    {
        var samples = clip!.Samples;
        for (var i = 0; i < mono.Length; i++)
        {
            if (!Advance(samples.Length))
            {
                return;
            }

            mono[i] += Interpolate(samples) * NextGain();
            position += step;
            if (fadeLeft == 1)
            {
                Release();
                return;
            }

            if (fadeLeft > 0)
            {
                fadeLeft--;
            }
        }
    }

    private bool Advance(int length)
    {
        if (position < length)
        {
            return true;
        }

        if (!loop)
        {
            Release();
            return false;
        }

        position %= length;
        return true;
    }

    // Linear interpolation; past the last sample a one-shot leans towards silence, a loop towards its start.
    private float Interpolate(ReadOnlySpan<float> samples)
    {
        var index = (int)position;
        var fraction = (float)(position - index);
        var current = samples[index];
        var nextIndex = index + 1;
        var next = nextIndex < samples.Length ? samples[nextIndex] : loop ? samples[0] : 0f;
        return current + ((next - current) * fraction);
    }

    private float NextGain() => fadeLeft > 0 ? gain * fadeLeft / (FadeFrames + 1f) : gain;

    private void Release()
    {
        IsActive = false;
        clip = null;
        fadeLeft = 0;
    }
}
