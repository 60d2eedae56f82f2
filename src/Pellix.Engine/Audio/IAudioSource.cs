namespace Pellix.Engine.Audio;

/// <summary>The game's mixed sound, pulled by the audio device.</summary>
public interface IAudioSource
{
    /// <summary>Frames per second of the mixed output.</summary>
    int SampleRate { get; }

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> (left, right, left, ...) with the next samples.
    /// Called from the audio thread; must not block on the game.
    /// </summary>
    void Mix(Span<float> interleavedStereo);
}
