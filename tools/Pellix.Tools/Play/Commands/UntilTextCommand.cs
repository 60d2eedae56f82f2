/*
 * Takes one quoted argument and, through the runner, repeats a search of the stage's visible
 * widgets until one with that text is found.
 */
using Pellix.Tools.Headless;

namespace Pellix.Tools.Play.Commands;

/// <summary>Runs frames until a visible widget shows the text.</summary>
public sealed record UntilTextCommand(string Text) : IPlayCommand
{
    public const string Usage = "until text \"TEXT\"";

    public static IPlayCommand Parse(CommandArguments args) => new UntilTextCommand(args.Expect(1).Quoted(0));

    public void Run(PlaySession session)
    {
        var stage = session.Runner.Stage;
        session.Runner.RunUntil(() => VisibleWidgets.WithText(stage, Text) is not null, $"the text \"{Text}\"");
    }
}
