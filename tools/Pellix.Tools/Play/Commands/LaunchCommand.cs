/*
 * Refuses any further words when parsed, and on running leaves the start to the runner's Launch.
 */
namespace Pellix.Tools.Play.Commands;

/// <summary>Starts the game as a player does.</summary>
public sealed record LaunchCommand : IPlayCommand
{
    public const string Usage = "launch";

    public static IPlayCommand Parse(CommandArguments args)
    {
        args.Expect(0);
        return new LaunchCommand();
    }

    public void Run(PlaySession session) => session.Runner.Launch();
}
