using Pellix.Engine.Timing;

namespace Pellix.Engine;

/// <summary>
/// The engine parts that take a turn each frame, by phase: simulation (physics and its contacts) before
/// the updates, animation (tweens and particles) after them, then layout.
/// </summary>
public sealed class FramePhases
{
    private readonly List<Action<GameClock>> _simulation = [];
    private readonly List<Action<GameClock>> _animation = [];
    private readonly List<Action> _layout = [];

    public void AddSimulation(Action<GameClock> step) => _simulation.Add(step);

    public void AddAnimation(Action<GameClock> step) => _animation.Add(step);

    public void AddLayout(Action pass) => _layout.Add(pass);

    internal void RunSimulation(GameClock clock) => RunAll(_simulation, clock);

    internal void RunAnimation(GameClock clock) => RunAll(_animation, clock);

    internal void RunLayout()
    {
        var count = _layout.Count;
        for (var i = 0; i < count; i++)
        {
            _layout[i]();
        }
    }

    // A part may join while a phase runs (a runner made on first use, from a tween's callback): it takes its
    // first turn in the next frame.
    private static void RunAll(List<Action<GameClock>> steps, GameClock clock)
    {
        var count = steps.Count;
        for (var i = 0; i < count; i++)
        {
            steps[i](clock);
        }
    }
}
