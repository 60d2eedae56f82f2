using Pellix.Tools.Headless;

namespace Pellix.Tools.Play.Commands;

/// <summary>Runs frames until the named scene is the current one.</summary>
public sealed record UntilSceneCommand(string Name) : IPlayCommand
{
    public const string Usage = "until scene NAME";

    public static IPlayCommand Parse(CommandArguments args) => new UntilSceneCommand(args.Expect(1).Word(0));

    public void Run(PlaySession session)
    {
        var scenes = session.Runner.Stage.Scenes;
        session.Runner.RunUntil(() => scenes.Current == Name && !scenes.IsLoading, $"scene {Name} (now {scenes.Current ?? "none"})");
    }
}
