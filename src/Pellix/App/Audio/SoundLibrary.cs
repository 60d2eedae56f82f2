using Pellix.Engine.Audio;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Drawing;

namespace Pellix.App.Audio;

/// <summary>The sound list: one entry per sound name, its clip the WAV the content build rendered from its recipe.</summary>
public static class SoundLibrary
{
    public const string Folder = "sounds";

    // The sounds heard over and over sit a little lower, so a volley does not tire the ear.
    private static readonly Dictionary<SoundName, float> Volumes = new()
    {
        [SoundName.Collision1] = 0.5f,
        [SoundName.Collision2] = 0.5f,
        [SoundName.ButtonClick] = 0.6f,
        [SoundName.AdditionalPellixFall] = 0.6f,
    };

    public static IEnumerable<Sound> Load(ResourceStore resources, EngineLog log)
    {
        foreach (var name in Enum.GetValues<SoundName>())
        {
            yield return new Sound(name, LoadClip(resources, log, name)) { Volume = Volumes.GetValueOrDefault(name, 0.75f) };
        }
    }

    public static string PathOf(SoundName name) => $"{Folder}/{name}.wav";

    private static SoundClip? LoadClip(ResourceStore resources, EngineLog log, SoundName name)
    {
        var path = PathOf(name);
        if (!resources.Exists(path))
        {
            log.Warning($"Sound: {name} has no rendered clip at {path}.");
            return null;
        }

        return WaveFile.Read(resources.ResolvePath(path));
    }
}
