using Pellix.Tools.Headless;

namespace Pellix.Tools.Play.Commands;

/// <summary>Clicks the centre of the visible widget on the node with that name.</summary>
public sealed record ClickNodeCommand(string Name) : IPlayCommand
{
    public void Run(PlaySession session)
    {
        var stage = session.Runner.Stage;
        var widget = VisibleWidgets.OnNode(stage, Name) ?? throw new HeadlessRunFailedException(
            VisibleWidgets.NodeExists(stage, Name) ? $"node {Name} is not visible" : $"no node is named {Name}");
        session.Runner.Click(VisibleWidgets.Centre(widget));
    }
}
