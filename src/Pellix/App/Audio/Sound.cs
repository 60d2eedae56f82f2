using Pellix.Engine.Audio;

namespace Pellix.App.Audio;

/// <summary>One entry of the player's sound list: a clip and how it varies each time it plays.</summary>
public sealed class Sound(SoundName name, SoundClip? clip)
{
    public SoundName Name { get; } = name;

    public SoundClip? Clip { get; } = clip;

    public float Volume { get; init; } = 0.75f;

    public float VolumeVariance { get; init; } = 0.1f;

    public float Pitch { get; init; } = 1f;

    public float PitchVariance { get; init; } = 0.1f;

    public bool Loop { get; init; }

    /// <summary>What the next play uses; set even when the rate limit then skips it.</summary>
    public float SourceVolume { get; set; }

    public float SourcePitch { get; set; }
}
