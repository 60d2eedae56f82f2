/*
 * Parses a phase name from a script line and runs frames until the probed phase equals it.
 */
using Pellix.Ecs;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Play.Commands;

/// <summary>Runs frames until the running level's turn reaches the named phase.</summary>
public sealed record UntilPhaseCommand(GamePhase Phase) : IPlayCommand
{
    public const string Usage = "until phase Ready|Playing|CheckBlocks|MoveBlocks|EndStep|EndGame|GameAction";

    public static IPlayCommand Parse(CommandArguments args)
    {
        var name = args.Expect(1).Word(0);
        // TryParse also accepts numbers, even ones outside the enum, so IsDefined is needed to
        // refuse a value such as 9999.
        return Enum.TryParse<GamePhase>(name, ignoreCase: true, out var phase) && Enum.IsDefined(phase)
            ? new UntilPhaseCommand(phase)
            : throw args.Wrong($"no phase is called '{name}'");
    }

    public void Run(PlaySession session) =>
        session.Runner.RunUntil(() => GameProbe.Phase == Phase, $"phase {Phase} (now {GameProbe.Phase?.ToString() ?? "no level"})");
}
