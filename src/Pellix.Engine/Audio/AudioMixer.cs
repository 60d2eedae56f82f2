namespace Pellix.Engine.Audio;

/// <summary>
/// Mixes clips into 48 kHz interleaved stereo. The game calls <see cref="Play"/>, <see cref="Stop"/>,
/// <see cref="StopAll"/> and <see cref="Volume"/> from any thread; the audio device calls
/// <see cref="Mix"/> from its own, which never waits on the game and allocates nothing.
/// </summary>
public sealed class AudioMixer : IAudioSource
{
    public const int DefaultVoiceCapacity = 32;

    private const int PendingCapacity = 1024;
    private const int ChunkFrames = 1024;

    private readonly MixerVoice[] _voices;
    private readonly PendingCommands _pending;
    private readonly float[] _chunk = new float[ChunkFrames];
    private int _lastId;
    private long _startCount;
    private float _volume = 1f;
    private float _appliedVolume = 1f;

    /// <param name="voiceCapacity">Sounds heard at once; starting one more drops the oldest.</param>
    public AudioMixer(int voiceCapacity = DefaultVoiceCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(voiceCapacity, 1);
        _voices = new MixerVoice[voiceCapacity];
        for (var i = 0; i < _voices.Length; i++)
        {
            _voices[i] = new MixerVoice();
        }

        _pending = new PendingCommands(PendingCapacity, voiceCapacity);
    }

    public int SampleRate => SoundClip.SampleRate;

    /// <summary>Master gain, 0 to 1. A change glides over one mixed buffer so it never clicks.</summary>
    public float Volume
    {
        get => Volatile.Read(ref _volume);
        set => Volatile.Write(ref _volume, float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value)) : Math.Clamp(value, 0f, 1f));
    }

    /// <param name="volume">Gain of this sound, 0 or more.</param>
    /// <param name="pitch">Playback speed: 2 is an octave up and half as long.</param>
    /// <param name="loop">Repeat until stopped.</param>
    public SoundHandle Play(SoundClip clip, float volume = 1, float pitch = 1, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!float.IsFinite(volume) || volume < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(volume), volume, "Volume must be finite and not negative.");
        }

        if (!float.IsFinite(pitch) || pitch <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(pitch), pitch, "Pitch must be finite and positive.");
        }

        var handle = new SoundHandle(NextId());
        _pending.Enqueue(new MixerCommand(MixerCommandKind.Play, handle.Id, clip, volume, pitch, loop));
        return handle;
    }

    /// <summary>Fades the sound out quickly; a finished or unknown handle is ignored.</summary>
    public void Stop(SoundHandle handle)
    {
        if (!handle.IsNone)
        {
            _pending.Enqueue(new MixerCommand(MixerCommandKind.Stop, handle.Id));
        }
    }

    public void StopAll() => _pending.Enqueue(MixerCommand.StopAll);

    public void Mix(Span<float> interleavedStereo)
    {
        ApplyPending();
        var frames = interleavedStereo.Length / 2;
        interleavedStereo[(frames * 2)..].Clear();
        var from = _appliedVolume;
        var to = Volume;
        _appliedVolume = to;
        if (!AnyActive())
        {
            interleavedStereo.Clear();
            return;
        }

        for (var done = 0; done < frames; done += ChunkFrames)
        {
            var mono = _chunk.AsSpan(0, Math.Min(ChunkFrames, frames - done));
            MixVoices(mono);
            WriteStereo(mono, interleavedStereo.Slice(done * 2, mono.Length * 2), from, to, done, frames);
        }
    }

    private int NextId()
    {
        var id = Interlocked.Increment(ref _lastId);
        // Wrapping past int.MaxValue must not hand out the reserved "none" handle.
        return id != 0 ? id : Interlocked.Increment(ref _lastId);
    }

    private void ApplyPending()
    {
        while (_pending.TryDequeue(out var command))
        {
            switch (command.Kind)
            {
                case MixerCommandKind.Play:
                    FreeVoice().Start(command, ++_startCount);
                    break;
                case MixerCommandKind.Stop:
                    FadeOut(command.Id);
                    break;
                case MixerCommandKind.StopAll:
                    FadeOutAll();
                    break;
            }
        }
    }

    private MixerVoice FreeVoice()
    {
        var oldest = _voices[0];
        foreach (var voice in _voices)
        {
            if (!voice.IsActive)
            {
                return voice;
            }

            if (voice.Sequence < oldest.Sequence)
            {
                oldest = voice;
            }
        }

        return oldest;
    }

    private void FadeOut(int id)
    {
        foreach (var voice in _voices)
        {
            if (voice.IsActive && voice.Id == id)
            {
                voice.FadeOut();
            }
        }
    }

    private void FadeOutAll()
    {
        foreach (var voice in _voices)
        {
            voice.FadeOut();
        }
    }

    private bool AnyActive()
    {
        foreach (var voice in _voices)
        {
            if (voice.IsActive)
            {
                return true;
            }
        }

        return false;
    }

    private void MixVoices(Span<float> mono)
    {
        mono.Clear();
        foreach (var voice in _voices)
        {
            if (voice.IsActive)
            {
                voice.MixInto(mono);
            }
        }
    }

    private static void WriteStereo(ReadOnlySpan<float> mono, Span<float> stereo, float from, float to, int offset, int frames)
    {
        var glide = (to - from) / frames;
        for (var i = 0; i < mono.Length; i++)
        {
            var gain = from + (glide * (offset + i + 1));
            var sample = SoftLimiter.Apply(mono[i] * gain);
            stereo[2 * i] = sample;
            stereo[(2 * i) + 1] = sample;
        }
    }
}
