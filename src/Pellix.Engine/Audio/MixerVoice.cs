namespace Pellix.Engine.Audio;

/// <summary>One clip being played. Owned by the audio thread; reused, never reallocated.</summary>
internal sealed class MixerVoice
{
    /// <summary>A stopped voice fades over 5 ms instead of cutting off with a click.</summary>
    public const int FadeFrames = SoundClip.SampleRate / 200;

    private SoundClip? _clip;
    private double _position;
    private double _step;
    private float _gain;
    private bool _loop;
    private int _fadeLeft;

    public bool IsActive { get; private set; }

    public int Id { get; private set; }

    /// <summary>Start order, so the oldest voice can be the one dropped when all are busy.</summary>
    public long Sequence { get; private set; }

    public bool IsFading => _fadeLeft > 0;

    public void Start(in MixerCommand command, long sequence)
    {
        _clip = command.Clip;
        Id = command.Id;
        Sequence = sequence;
        _gain = command.Volume;
        _step = command.Pitch;
        _loop = command.Loop;
        _position = 0;
        _fadeLeft = 0;
        IsActive = _clip is { Length: > 0 };
    }

    public void FadeOut()
    {
        if (IsActive && !IsFading)
        {
            _fadeLeft = FadeFrames;
        }
    }

    /// <summary>Adds this voice into <paramref name="mono"/>; the voice goes idle when its clip or fade ends.</summary>
    public void MixInto(Span<float> mono)
    {
        var samples = _clip!.Samples;
        for (var i = 0; i < mono.Length; i++)
        {
            if (!Advance(samples.Length))
            {
                return;
            }

            mono[i] += Interpolate(samples) * NextGain();
            _position += _step;
            if (_fadeLeft == 1)
            {
                Release();
                return;
            }

            if (_fadeLeft > 0)
            {
                _fadeLeft--;
            }
        }
    }

    private bool Advance(int length)
    {
        if (_position < length)
        {
            return true;
        }

        if (!_loop)
        {
            Release();
            return false;
        }

        _position %= length;
        return true;
    }

    // Linear interpolation; past the last sample a one-shot leans towards silence, a loop towards its start.
    private float Interpolate(ReadOnlySpan<float> samples)
    {
        var index = (int)_position;
        var fraction = (float)(_position - index);
        var current = samples[index];
        var nextIndex = index + 1;
        var next = nextIndex < samples.Length ? samples[nextIndex] : _loop ? samples[0] : 0f;
        return current + ((next - current) * fraction);
    }

    private float NextGain() => _fadeLeft > 0 ? _gain * _fadeLeft / (FadeFrames + 1f) : _gain;

    private void Release()
    {
        IsActive = false;
        _clip = null;
        _fadeLeft = 0;
    }
}
