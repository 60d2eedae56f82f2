using Pellix.Tools.Headless;

namespace Pellix.Tools.Play;

/// <summary>What a running script's commands act on: the headless game and where printed results go.</summary>
public sealed class PlaySession(HeadlessRunner runner, TextWriter output)
{
    public HeadlessRunner Runner { get; } = runner;

    public TextWriter Output { get; } = output;
}
