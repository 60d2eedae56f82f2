using Pellix.Tools.Headless;

namespace Pellix.Tools.Play.Commands;

/// <summary>Clicks the centre of the topmost visible widget showing the text.</summary>
public sealed record ClickTextCommand(string Text) : IPlayCommand
{
    public void Run(PlaySession session)
    {
        var widget = VisibleWidgets.WithText(session.Runner.Stage, Text)
            ?? throw new HeadlessRunFailedException($"no visible widget shows \"{Text}\"");
        session.Runner.Click(VisibleWidgets.Centre(widget));
    }
}
