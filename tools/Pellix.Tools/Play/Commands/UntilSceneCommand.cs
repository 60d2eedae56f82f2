namespace Pellix.Tools.Play.Commands;

/// <summary>Runs frames until the named scene is the current one.</summary>
public sealed record UntilSceneCommand(string Name) : IPlayCommand
{
    public const string Usage = "until scene NAME";

    public static IPlayCommand Parse(CommandArguments args) => new UntilSceneCommand(args.Expect(1).Word(0));

    public void Run(PlaySession session) => session.Runner.RunUntilScene(Name);
}
