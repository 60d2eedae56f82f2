/*
 * Turns each .json recipe in the sounds source folder into a .wav with the same base name and
 * returns how many it wrote, the count ContentCommand prints. Without a source folder it returns 0
 * and creates no output folder.
 */
using Pellix.Engine.Audio;

namespace Pellix.Tools.Content;

/// <summary>Renders every sound recipe under content/sounds to the WAV file the game loads.</summary>
internal static class ContentSounds
{
    public const string Folder = "sounds";

    public static int Write(string contentFolder, string outputFolder)
    {
        var source = Path.Combine(contentFolder, Folder);
        if (!Directory.Exists(source))
        {
            return 0;
        }

        var target = Path.Combine(outputFolder, Folder);
        Directory.CreateDirectory(target);
        var files = Directory.GetFiles(source, "*.json").Order(StringComparer.Ordinal).ToList();
        foreach (var file in files)
        {
            // Render runs before WaveFile.Write is entered, so a bad recipe writes nothing itself,
            // while files rendered earlier in the loop stay.
            WaveFile.Write(Path.Combine(target, Path.ChangeExtension(Path.GetFileName(file), ".wav")), Render(contentFolder, file));
        }

        return files.Count;
    }

    private static SoundClip Render(string contentFolder, string file)
    {
        try
        {
            return SoundSynth.Render(SoundRecipe.Parse(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)));
        }
        catch (InvalidDataException e)
        {
            throw new ContentError(Path.GetRelativePath(contentFolder, file), 1, e.Message);
        }
    }
}
