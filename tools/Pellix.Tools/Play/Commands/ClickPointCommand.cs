using System.Numerics;

namespace Pellix.Tools.Play.Commands;

/// <summary>Clicks a point of the canvas, in pixels from its top-left corner.</summary>
public sealed record ClickPointCommand(Vector2 Point) : IPlayCommand
{
    public void Run(PlaySession session) => session.Runner.Click(Point);
}
