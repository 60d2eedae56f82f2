namespace Pellix.Engine.Audio;

/// <summary>What the game thread asks of the audio thread; applied at the start of the next mix.</summary>
internal readonly record struct MixerCommand(MixerCommandKind Kind, int Id, SoundClip? Clip = null, float Volume = 0, float Pitch = 0, bool Loop = false)
{
    public static MixerCommand StopAll { get; } = new(MixerCommandKind.StopAll, 0);
}
