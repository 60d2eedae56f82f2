namespace Pellix.App.Audio;

/// <summary>The game's sound effects, by name.</summary>
public interface IAudioManager
{
    /// <summary>Whether sound is on; it persists across runs.</summary>
    bool AudioOn { get; set; }

    /// <summary>Plays the sound once; with the rate limit on, it is skipped within 0.1 s of game time of the last limited one.</summary>
    void Play(SoundName sound, bool considerTimeBetweenSound = true);
}
