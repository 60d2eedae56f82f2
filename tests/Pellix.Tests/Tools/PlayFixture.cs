using Pellix.Tools.Headless;
using Pellix.Tools.Play;

namespace Pellix.Tests.Tools;

/// <summary>Runs a play script on the test game in a folder of its own, keeping what it printed.</summary>
internal sealed class PlayFixture : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pellix-play-");

    public string Folder => _folder.FullName;

    public string Errors { get; private set; } = "";

    public int Play(string script, ulong seed = 1)
    {
        var path = Path.Combine(Folder, "script.txt");
        File.WriteAllText(path, script);
        var errors = new StringWriter();
        var exit = PlayVerb.Run(path, new GameOptions(Path.Combine(Folder, "data"), Seed: seed), TextWriter.Null, errors, TestGame.Configure);
        Errors = errors.ToString();
        return exit;
    }

    public string PathOf(string name) => Path.Combine(Folder, name);

    public void Dispose() => _folder.Delete(recursive: true);
}
