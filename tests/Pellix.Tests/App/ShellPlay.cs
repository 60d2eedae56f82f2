/*
 * Runs play scripts against one temporary folder, which keeps its files between runs and is
 * deleted on disposal.
 */
using System.Text.Json;
using Pellix.Tools.Headless;
using Pellix.Tools.Play;

namespace Pellix.Tests.App;

/// <summary>Play scripts on the probe screen, run one after another on one data folder, as restarts of the game.</summary>
internal sealed class ShellPlay : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pellix-shell-");

    public string Data => Path.Combine(_folder.FullName, "data");

    /// <summary>
    /// Error text of the latest run only; each Play replaces it.
    /// </summary>
    public string Errors { get; private set; } = "";

    public void Write(string name, object content)
    {
        // The data folder does not exist before the first run, and creating it again does no harm.
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, name), JsonSerializer.Serialize(content));
    }

    public string Read(string name) => File.ReadAllText(Path.Combine(Data, name));

    public void Play(PlayScript script)
    {
        var errors = new StringWriter();
        var exit = PlayVerb.Run(script, new GameOptions(Data, Seed: 3), TextWriter.Null, errors, ShellProbe.Configure);
        Errors = errors.ToString();
        // A non-zero exit fails the test at once, with the run's errors as the message.
        Assert.True(exit == 0, Errors);
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
