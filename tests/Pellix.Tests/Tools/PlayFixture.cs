using Microsoft.Extensions.DependencyInjection;
using Pellix.Tools.Headless;
using Pellix.Tools.Play;

namespace Pellix.Tests.Tools;

/// <summary>Runs a play script on the test game in a folder of its own, keeping what it printed.</summary>
internal sealed class PlayFixture : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pellix-play-");

    public string Folder => _folder.FullName;

    public string Errors { get; private set; } = "";

    /// <summary>What the script printed, a line per <c>state</c>.</summary>
    public string Output { get; private set; } = "";

    /// <param name="realGame">Runs the game as it ships instead of the test game's scenes.</param>
    public int Play(string script, ulong seed = 1, bool realGame = false)
    {
        var path = Path.Combine(Folder, "script.txt");
        File.WriteAllText(path, script);
        return Play((options, output, errors, configure) => PlayVerb.Run(path, options, output, errors, configure), seed, realGame);
    }

    /// <inheritdoc cref="Play(string, ulong, bool)"/>
    public int Play(PlayScript script, ulong seed = 1, bool realGame = false) =>
        Play((options, output, errors, configure) => PlayVerb.Run(script, options, output, errors, configure), seed, realGame);

    private int Play(Func<GameOptions, TextWriter, TextWriter, Action<IServiceCollection>?, int> run, ulong seed, bool realGame)
    {
        var errors = new StringWriter();
        var output = new StringWriter();
        var exit = run(new GameOptions(Path.Combine(Folder, "data"), Seed: seed), output, errors, realGame ? null : TestGame.Configure);
        Errors = errors.ToString();
        Output = output.ToString();
        return exit;
    }

    public string PathOf(string name) => Path.Combine(Folder, name);

    public void Dispose() => _folder.Delete(recursive: true);
}
