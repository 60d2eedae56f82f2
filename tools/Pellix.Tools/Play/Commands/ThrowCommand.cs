using Pellix.Ecs;
using Pellix.Engine.Input;
using Pellix.Gameplay.Input;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Play.Commands;

/// <summary>
/// Throws as a player does: presses on the playground in the given direction from the launcher (90 is up),
/// aims there and lets go, a frame each; returns once the phase has left Ready.
/// </summary>
public sealed record ThrowCommand(float Degrees) : IPlayCommand
{
    public const string Usage = "throw DEGREES";

    // Far enough from the launcher for a clear aim, near enough to stay on the playground at any angle.
    private const float ReachInWorldUnits = 3f;

    public static IPlayCommand Parse(CommandArguments args) => new ThrowCommand((float)args.Expect(1).Number(0));

    public void Run(PlaySession session)
    {
        if (GameProbe.Phase != GamePhase.Ready || GameProbe.LauncherPosition is not { } launcher)
        {
            throw new HeadlessRunFailedException($"cannot throw: the phase is {GameProbe.Phase?.ToString() ?? "none (no level runs)"}, not Ready");
        }

        var runner = session.Runner;
        var target = runner.Stage.Camera.WorldToCanvas(launcher + (Angles.Direction(Degrees) * ReachInWorldUnits));
        runner.Host.Enqueue(new PointerEvent(PointerPhase.Down, target));
        runner.Frame();
        runner.Host.Enqueue(new PointerEvent(PointerPhase.Move, target));
        runner.Frame();
        runner.Host.Enqueue(new PointerEvent(PointerPhase.Up, target));
        runner.Frame();
        runner.RunUntil(() => GameProbe.Phase != GamePhase.Ready, $"the throw at {Degrees:0.#} degrees to leave Ready");
    }
}
