using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pellix.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Pellix.Desktop;

/// <summary>
/// Plays the game's mix on the default output device. SDL's audio thread asks for more whenever its buffer runs
/// low; the answer is mixed into one reused buffer, so playing allocates nothing.
/// </summary>
internal sealed unsafe class SdlAudioOutput : IDisposable
{
    private const int Channels = 2;
    private const int BufferFloats = 4096;

    private readonly IAudioSource _source;
    private readonly float[] _buffer = new float[BufferFloats];
    private GCHandle _self;
    private SDL_AudioStream* _stream;
    private bool _mixFaultReported;

    private SdlAudioOutput(IAudioSource source)
    {
        _source = source;
        _self = GCHandle.Alloc(this);
    }

    /// <summary>Opens the device, or returns null (saying so once) and the game plays silent.</summary>
    public static SdlAudioOutput? TryOpen(IAudioSource source)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            ReportSilent(SDL_GetError());
            return null;
        }

        var output = new SdlAudioOutput(source);
        if (output.TryStart())
        {
            return output;
        }

        ReportSilent(SDL_GetError());
        output.Dispose();
        return null;
    }

    public void Dispose()
    {
        if (!_self.IsAllocated)
        {
            return;
        }

        // Destroying the stream stops the device, so no callback can still be running when the handle goes.
        if (_stream != null)
        {
            SDL_DestroyAudioStream(_stream);
            _stream = null;
        }

        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _self.Free();
    }

    private bool TryStart()
    {
        var wanted = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Channels,
            freq = _source.SampleRate,
        };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Fill, GCHandle.ToIntPtr(_self));
        return _stream != null && SDL_ResumeAudioStreamDevice(_stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(IntPtr self, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(self).Target is SdlAudioOutput output)
        {
            output.Pull(stream, additionalBytes);
        }
    }

    // Whole stereo frames, in chunks of the reused buffer, until SDL has what it asked for.
    private void Pull(SDL_AudioStream* stream, int bytes)
    {
        var floatsWanted = (bytes + (sizeof(float) * Channels) - 1) / (sizeof(float) * Channels) * Channels;
        while (floatsWanted > 0)
        {
            var chunk = _buffer.AsSpan(0, Math.Min(floatsWanted, _buffer.Length));
            MixInto(chunk);
            fixed (float* samples = chunk)
            {
                SDL_PutAudioStreamData(stream, (IntPtr)samples, chunk.Length * sizeof(float));
            }

            floatsWanted -= chunk.Length;
        }
    }

    // An exception must not cross into SDL's thread: the sound goes quiet instead, and the fault is told once.
    private void MixInto(Span<float> chunk)
    {
        try
        {
            _source.Mix(chunk);
        }
        catch (Exception fault)
        {
            chunk.Clear();
            if (!_mixFaultReported)
            {
                _mixFaultReported = true;
                Console.Error.WriteLine($"Tessaroo's sound mix failed and goes quiet: {fault}");
            }
        }
    }

    private static void ReportSilent(string? error) =>
        Console.Error.WriteLine($"Tessaroo plays without sound: no audio device could be opened ({error}).");
}
