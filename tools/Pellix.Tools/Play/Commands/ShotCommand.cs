namespace Pellix.Tools.Play.Commands;

/// <summary>Saves the current frame as a PNG; a relative path is taken from the current directory.</summary>
public sealed record ShotCommand(string Path) : IPlayCommand
{
    public const string Usage = "shot FILE.png";

    public static IPlayCommand Parse(CommandArguments args)
    {
        var path = args.Expect(1)[0].Text;
        return path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? new ShotCommand(path) : throw args.Wrong($"'{path}' is not a .png file");
    }

    public void Run(PlaySession session) => session.Runner.SaveShot(Path);
}
