using Pellix.Ecs;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Play.Commands;

/// <summary>Throws in a direction (90 is up) and returns once the phase has left Ready.</summary>
public sealed record ThrowCommand(float Degrees) : IPlayCommand
{
    public const string Usage = "throw DEGREES";

    public static IPlayCommand Parse(CommandArguments args) => new ThrowCommand((float)args.Expect(1).Number(0));

    public void Run(PlaySession session)
    {
        session.Runner.Throw(Degrees);
        session.Runner.RunUntil(() => GameProbe.Phase != GamePhase.Ready, $"the throw at {Degrees:0.#} degrees to leave Ready");
    }
}
