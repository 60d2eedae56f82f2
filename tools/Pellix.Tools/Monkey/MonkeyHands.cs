using System.Numerics;
using Pellix.Engine.Input;
using Pellix.Engine.Timing;
using Pellix.Gameplay.Input;
using Pellix.Tools.Autoplay;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Monkey;

/// <summary>
/// What each of the monkey's moves does to the game, through the same pointer, key and wheel events as the
/// window; every choice comes from the run's seeded source, and frames pass through the run, which watches them.
/// </summary>
public sealed class MonkeyHands(IRandomSource random, Func<HeadlessRunner> runner, Action<int> step)
{
    /// <returns>What the move did, for the trail.</returns>
    public string Do(MonkeyMove move) => move switch
    {
        MonkeyMove.PressButton => PressButton(presses: 1),
        MonkeyMove.MashButton => PressButton(presses: random.NextInt(2, 5)),
        MonkeyMove.ClickPoint => Click(RandomPoint()),
        MonkeyMove.Drag => Drag(RandomPoint(), RandomPoint()),
        MonkeyMove.Throw => Throw(aimed: false),
        MonkeyMove.AimedThrow => Throw(aimed: true),
        MonkeyMove.Escape => Escape(),
        MonkeyMove.Scroll => Scroll(),
        MonkeyMove.Wait => Wait(),
        MonkeyMove.ChangeDay => ChangeDay(),
        MonkeyMove.LeaveWindow => LeaveWindow(),
        _ => throw new ArgumentOutOfRangeException(nameof(move), move, "the run itself relaunches"),
    };

    private HeadlessRunner Runner => runner();

    /// <param name="presses">More than one: pressed again at once, as an impatient player does, a frame apart.</param>
    private string PressButton(int presses)
    {
        var buttons = MonkeyEyes.PressableButtons(Runner.Stage);
        if (buttons.Count == 0)
        {
            return "none on show; " + Click(RandomPoint());
        }

        // Read before the press, which may take the button's scene away.
        var button = buttons[random.NextInt(0, buttons.Count)];
        var centre = VisibleWidgets.Centre(button);
        var name = button.Node.Name.Length > 0 ? button.Node.Name : $"at {Where(centre)}";
        for (var i = 0; i < presses; i++)
        {
            Runner.Host.Enqueue(new PointerEvent(PointerPhase.Down, centre));
            step(1);
            Runner.Host.Enqueue(new PointerEvent(PointerPhase.Up, centre));
            step(1);
        }

        return presses > 1 ? $"{name} x{presses}" : name;
    }

    private string Click(Vector2 at)
    {
        Runner.Host.Enqueue(new PointerEvent(PointerPhase.Down, at));
        step(random.NextInt(1, 4));
        Runner.Host.Enqueue(new PointerEvent(PointerPhase.Up, at));
        step(1);
        return Where(at);
    }

    private string Drag(Vector2 from, Vector2 to)
    {
        Runner.Host.Enqueue(new PointerEvent(PointerPhase.Down, from));
        step(1);
        var moves = random.NextInt(2, 12);
        for (var i = 1; i <= moves; i++)
        {
            Runner.Host.Enqueue(new PointerEvent(PointerPhase.Move, Vector2.Lerp(from, to, i / (float)moves)));
            step(random.NextInt(1, 4));
        }

        Runner.Host.Enqueue(new PointerEvent(PointerPhase.Up, to));
        step(1);
        return $"{Where(from)} to {Where(to)}";
    }

    /// <summary>A drag from the launcher's aim, as a player throws; away from a level, just a drag.</summary>
    private string Throw(bool aimed)
    {
        if (!GameProbe.IsPlayable || GameProbe.LauncherPosition is not { } launcher)
        {
            return "no level ready; " + Drag(RandomPoint(), RandomPoint());
        }

        var degrees = aimed
            ? new PathAim(() => AutoplayVerb.Tracer(Runner)).Candidates().First()
            : random.Range(AimPath.LowestAngle, AimPath.HighestAngle);
        var camera = Runner.Stage.Camera;
        var press = camera.WorldToCanvas(launcher + (Angles.Direction(degrees) * HeadlessRunner.ThrowReach));
        var aim = camera.WorldToCanvas(launcher + (Angles.Direction(degrees) * HeadlessRunner.ThrowReach * 1.5f));
        return $"{degrees:0} degrees: " + Drag(press, aim);
    }

    private string Escape()
    {
        Runner.Host.Enqueue(new KeyEvent(Key.Escape, Down: true, Repeat: false));
        Runner.Host.Enqueue(new KeyEvent(Key.Escape, Down: false, Repeat: false));
        step(1);
        return "";
    }

    private string Scroll()
    {
        var at = RandomPoint();
        var notches = random.NextInt(1, 8) * (random.NextFloat() < 0.5f ? -1 : 1);
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            Runner.Host.Enqueue(new WheelEvent(Math.Sign(notches), at));
            step(1);
        }

        return $"{notches} notches at {Where(at)}";
    }

    private string Wait()
    {
        var seconds = random.Range(0.5f, 8f);
        step((int)(seconds * HeadlessRunner.FramesPerSecond));
        return $"{seconds:0.0} s";
    }

    /// <summary>Moves the wall clock as a player moving the device's date does: mostly ahead, sometimes back.</summary>
    private string ChangeDay()
    {
        var hours = random.NextFloat() < 0.2f ? -24 : random.NextInt(1, 49);
        var clock = Runner.WallClock;
        clock.Set(clock.GetUtcNow().AddHours(hours));
        step(1);
        return $"{hours:+0;-0} h to {clock.GetUtcNow():yyyy-MM-dd HH:mm}";
    }

    /// <summary>The player switches to another window for a while and comes back.</summary>
    private string LeaveWindow()
    {
        var seconds = random.Range(0.5f, 20f);
        Runner.Host.SetFocus(false);
        step((int)(seconds * HeadlessRunner.FramesPerSecond));
        Runner.Host.SetFocus(true);
        step(1);
        return $"{seconds:0.0} s";
    }

    private Vector2 RandomPoint()
    {
        var size = Runner.Host.CanvasSize;
        return new Vector2(random.Range(0, size.Width), random.Range(0, size.Height));
    }

    private static string Where(Vector2 at) => $"({at.X:0}, {at.Y:0})";
}
