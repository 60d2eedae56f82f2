using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Navigation;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Input;
using Pellix.Engine.Timing;
using Pellix.Gameplay.Input;
using Pellix.Gameplay.Running;
using Pellix.Tools.Autoplay;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Monkey;

/// <summary>
/// Plays the real game at random for a span of game clock: presses buttons and random points, drags, throws,
/// goes back, scrolls, moves the wall clock and relaunches on the same data, every choice from one seeded
/// source so that a seed replays. The watch looks every few frames; a failed check ends the run.
/// </summary>
public sealed class MonkeyRun(ulong seed, double gameSeconds, string dataDirectory, GameOptions options, MonkeyLimits limits, Action<IServiceCollection>? configure = null) : IDisposable
{
    private const int FramesBetweenLooks = 15;
    private const int TrailLength = 40;

    // Not the game's own sequence, which starts from the same seed.
    private readonly IRandomSource _random = new SeededRandom(~seed);
    private readonly MonkeyWatch _watch = new(limits);
    private readonly Queue<string> _trail = new();
    private HeadlessGame? _game;
    private double _earlierLaunchesSeconds;
    private DateTimeOffset? _wallClock;
    private int _frames;
    private bool _levelEnded;
    private MonkeyMove? _current;

    public MonkeySummary Summary { get; } = new();

    /// <summary>The last moves before now, oldest first, and the one under way, to find a failure again.</summary>
    public IEnumerable<string> Trail => _current is { } move ? [.. _trail, $"{MonkeyClock.Format(Summary.GameSeconds)} {MonkeyClock.Kebab(move)} (under way)"] : _trail;

    private HeadlessRunner Runner => _game!.Runner;

    private double Now => _earlierLaunchesSeconds + (Runner.WallClock.GetTimestamp() / (double)TimeSpan.TicksPerSecond);

    public void Play()
    {
        Launch();
        while (Now < gameSeconds)
        {
            var move = MonkeyChoice.Next(_random);
            _current = move;
            Note(move, Do(move));
            _current = null;
            Summary.Moved(move);
            Step(_random.NextInt(1, 20));
        }

        Summary.GameSeconds = Now;
        Runner.Shutdown();
    }

    public void Dispose() => _game?.Dispose();

    /// <returns>What the move did, for the trail.</returns>
    private string Do(MonkeyMove move) => move switch
    {
        MonkeyMove.PressButton => PressButton(presses: 1),
        MonkeyMove.MashButton => PressButton(presses: _random.NextInt(2, 5)),
        MonkeyMove.ClickPoint => Click(RandomPoint()),
        MonkeyMove.Drag => Drag(RandomPoint(), RandomPoint()),
        MonkeyMove.Throw => Throw(aimed: false),
        MonkeyMove.AimedThrow => Throw(aimed: true),
        MonkeyMove.Escape => Escape(),
        MonkeyMove.Scroll => Scroll(),
        MonkeyMove.Wait => Wait(),
        MonkeyMove.ChangeDay => ChangeDay(),
        MonkeyMove.LeaveWindow => LeaveWindow(),
        _ => Relaunch(),
    };

    /// <param name="presses">More than one: pressed again at once, as an impatient player does, a frame apart.</param>
    private string PressButton(int presses)
    {
        var buttons = MonkeyEyes.PressableButtons(Runner.Stage);
        if (buttons.Count == 0)
        {
            return "none on show; " + Click(RandomPoint());
        }

        // Read before the press, which may take the button's scene away.
        var button = buttons[_random.NextInt(0, buttons.Count)];
        var centre = VisibleWidgets.Centre(button);
        var name = button.Node.Name.Length > 0 ? button.Node.Name : $"at {Where(centre)}";
        for (var i = 0; i < presses; i++)
        {
            Runner.Host.Enqueue(new PointerEvent(PointerPhase.Down, centre));
            Step(1);
            Runner.Host.Enqueue(new PointerEvent(PointerPhase.Up, centre));
            Step(1);
        }

        return presses > 1 ? $"{name} x{presses}" : name;
    }

    private string Click(Vector2 at)
    {
        Runner.Host.Enqueue(new PointerEvent(PointerPhase.Down, at));
        Step(_random.NextInt(1, 4));
        Runner.Host.Enqueue(new PointerEvent(PointerPhase.Up, at));
        Step(1);
        return Where(at);
    }

    private string Drag(Vector2 from, Vector2 to)
    {
        Runner.Host.Enqueue(new PointerEvent(PointerPhase.Down, from));
        Step(1);
        var moves = _random.NextInt(2, 12);
        for (var i = 1; i <= moves; i++)
        {
            Runner.Host.Enqueue(new PointerEvent(PointerPhase.Move, Vector2.Lerp(from, to, i / (float)moves)));
            Step(_random.NextInt(1, 4));
        }

        Runner.Host.Enqueue(new PointerEvent(PointerPhase.Up, to));
        Step(1);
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
            : _random.Range(AimPath.LowestAngle, AimPath.HighestAngle);
        var camera = Runner.Stage.Camera;
        var press = camera.WorldToCanvas(launcher + (Angles.Direction(degrees) * HeadlessRunner.ThrowReach));
        var aim = camera.WorldToCanvas(launcher + (Angles.Direction(degrees) * HeadlessRunner.ThrowReach * 1.5f));
        return $"{degrees:0} degrees: " + Drag(press, aim);
    }

    private string Escape()
    {
        Runner.Host.Enqueue(new KeyEvent(Key.Escape, Down: true, Repeat: false));
        Runner.Host.Enqueue(new KeyEvent(Key.Escape, Down: false, Repeat: false));
        Step(1);
        return "";
    }

    private string Scroll()
    {
        var at = RandomPoint();
        var notches = _random.NextInt(1, 8) * (_random.NextFloat() < 0.5f ? -1 : 1);
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            Runner.Host.Enqueue(new WheelEvent(Math.Sign(notches), at));
            Step(1);
        }

        return $"{notches} notches at {Where(at)}";
    }

    private string Wait()
    {
        var seconds = _random.Range(0.5f, 8f);
        Step((int)(seconds * HeadlessRunner.FramesPerSecond));
        return $"{seconds:0.0} s";
    }

    /// <summary>Moves the wall clock as a player moving the device's date does: mostly ahead, sometimes back.</summary>
    private string ChangeDay()
    {
        var hours = _random.NextFloat() < 0.2f ? -24 : _random.NextInt(1, 49);
        var clock = Runner.WallClock;
        clock.Set(clock.GetUtcNow().AddHours(hours));
        Step(1);
        return $"{hours:+0;-0} h to {clock.GetUtcNow():yyyy-MM-dd HH:mm}";
    }

    /// <summary>The player switches to another window for a while and comes back.</summary>
    private string LeaveWindow()
    {
        var seconds = _random.Range(0.5f, 20f);
        Runner.Host.SetFocus(false);
        Step((int)(seconds * HeadlessRunner.FramesPerSecond));
        Runner.Host.SetFocus(true);
        Step(1);
        return $"{seconds:0.0} s";
    }

    private string Relaunch()
    {
        Quit();
        Launch();
        return "";
    }

    private void Launch()
    {
        _game = HeadlessGame.Start(options with { DataDirectory = dataDirectory, Seed = seed + (ulong)Summary.Launches }, configure);
        Summary.Launched();
        _watch.Forget();
        _levelEnded = false;
        if (_wallClock is { } wallClock)
        {
            Runner.WallClock.Set(wallClock);
        }

        var scenes = Runner.Stage.Scenes;
        scenes.Loaded += SceneLoaded;
        if (scenes.Current is { } first)
        {
            Summary.SceneLoaded(first);
        }

        // The links and other notes the game writes would drown the summary; warnings and errors still show.
        Runner.Stage.Log.MinimumLevel = LogLevel.Warning;
        Runner.Launch();
    }

    private void Quit()
    {
        _wallClock = Runner.WallClock.GetUtcNow();
        _earlierLaunchesSeconds = Now;
        Runner.Shutdown();
        _game!.Dispose();
        _game = null;
    }

    private void SceneLoaded(string name)
    {
        Summary.SceneLoaded(name);
        if (name == GameScene.Name && SceneNavigator.GetParam<Level>(SceneParameter.CurrentLevel) is { } level)
        {
            Summary.LevelStarted(level.Number);
        }
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Runner.Frame();
            if (Runner.Host.QuitRequested)
            {
                Note(MonkeyMove.Relaunch, "the game quit");
                Quit();
                Launch();
                return;
            }

            NoteLevelEnd();
            if (++_frames % FramesBetweenLooks == 0)
            {
                Look();
            }
        }
    }

    private void Look()
    {
        Summary.GameSeconds = Now;
        var sight = MonkeyEyes.Look(Runner.Stage);
        _watch.Observe(sight, Now);
    }

    // Every frame: a level's end may show for only a moment before the level-end screen takes over.
    private void NoteLevelEnd()
    {
        var ended = GameProbe.Phase == GamePhase.EndGame;
        if (ended && !_levelEnded)
        {
            Summary.LevelEnded(GameProbe.Result);
        }

        _levelEnded = ended;
    }

    private Vector2 RandomPoint()
    {
        var size = Runner.Host.CanvasSize;
        return new Vector2(_random.Range(0, size.Width), _random.Range(0, size.Height));
    }

    private static string Where(Vector2 at) => $"({at.X:0}, {at.Y:0})";

    private void Note(MonkeyMove move, string what)
    {
        _trail.Enqueue($"{MonkeyClock.Format(Now)} {MonkeyClock.Kebab(move)} {what}".TrimEnd());
        while (_trail.Count > TrailLength)
        {
            _trail.Dequeue();
        }
    }
}
