using Pellix.Tools.Headless;

namespace Pellix.Tools.Gallery;

/// <summary>
/// A gallery walk through the real game on a data folder of its own: clicks as a player makes them, and a
/// picture of the screen under a name wherever the walk stops to look.
/// </summary>
public abstract class GalleryShots(HeadlessRunner runner, string folder)
{
    private readonly List<string> _shots = [];

    public IReadOnlyList<string> Shots => _shots;

    protected HeadlessRunner Runner => runner;

    /// <summary>Plays a walk on a fresh game whose data folder <paramref name="prepare"/> fills first; returns its pictures.</summary>
    public static IReadOnlyList<string> Play(GameOptions options, Action<string> prepare, Func<HeadlessRunner, GalleryShots> walk)
    {
        ArgumentNullException.ThrowIfNull(prepare);
        ArgumentNullException.ThrowIfNull(walk);
        var data = Directory.CreateTempSubdirectory("pellix-gallery-");
        try
        {
            prepare(data.FullName);
            using var game = HeadlessGame.Start(options with { DataDirectory = data.FullName });
            var shots = walk(game.Runner);
            shots.PlayAll();
            game.Runner.Shutdown();
            return shots.Shots;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    public abstract void PlayAll();

    protected void Click(string node) =>
        runner.Click(VisibleWidgets.Centre(VisibleWidgets.OnNode(runner.Stage, node) ?? throw new HeadlessRunFailedException($"gallery: {node} is not shown")));

    protected void ClickText(string text) =>
        runner.Click(VisibleWidgets.Centre(VisibleWidgets.WithText(runner.Stage, text) ?? throw new HeadlessRunFailedException($"gallery: no \"{text}\" is shown")));

    protected void Shot(string name)
    {
        var file = GalleryVerb.FileFor(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        runner.SaveShot(file);
        _shots.Add(file);
    }
}
