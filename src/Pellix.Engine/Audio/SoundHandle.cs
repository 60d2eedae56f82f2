namespace Pellix.Engine.Audio;

/// <summary>Names one playing sound so it can be stopped. The default handle names nothing.</summary>
public readonly record struct SoundHandle(int Id)
{
    public bool IsNone => Id == 0;
}
