/*
 * Renders each sound recipe in the repository's content folder and checks that the clip is usable
 * in the game. The test data comes from the folder listing, so a new JSON file is covered without
 * a change here. Each clip is also written to a wave stream in memory and read back, to show that
 * length and peak survive storage.
 */
using Pellix.Engine.Audio;

namespace Pellix.Engine.Tests.Audio;

public class SoundRecipeContentTests
{
    /// <summary>
    /// Three decibels below full scale, about 0.708 in amplitude.
    /// </summary>
    private static readonly double PeakLimit = Math.Pow(10, -3 / 20.0);

    public static TheoryData<string> Recipes()
    {
        var files = Directory.GetFiles(Path.Combine(RepositoryRoot(), "content", "sounds"), "*.json");
        // An empty folder fails here instead of passing with nothing tested.
        Assert.NotEmpty(files);
        return [.. files.Select(file => Path.GetFileName(file)).Order()];
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void RendersToAShortAudibleClipWithHeadroomThatSurvivesTheWaveFile(string file)
    {
        var recipe = SoundRecipe.Load(Path.Combine(RepositoryRoot(), "content", "sounds", file));

        var clip = SoundSynth.Render(recipe);
        using var stream = new MemoryStream();
        WaveFile.Write(stream, clip);
        stream.Position = 0;
        var stored = WaveFile.Read(stream, clip.Name);

        Assert.Equal(Path.GetFileNameWithoutExtension(file), clip.Name);
        Assert.InRange(clip.Peak, 0.1, PeakLimit);
        // InRange includes its upper bound, so one tick is taken off to keep the length strictly
        // under two seconds.
        Assert.InRange(clip.Duration, TimeSpan.FromMilliseconds(10), TimeSpan.FromSeconds(2) - TimeSpan.FromTicks(1));
        Assert.InRange(MathF.Abs(clip.Samples[^1]), 0, 0.001f);
        Assert.Equal(clip.Length, stored.Length);
        // The tolerance leaves room for rounding to 16 bits, where one step is about 0.00003.
        Assert.Equal(clip.Peak, stored.Peak, 1e-4);
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Pellix.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("No folder above the tests holds Pellix.slnx.");
    }
}
