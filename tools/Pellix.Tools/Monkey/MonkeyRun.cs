using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Composition;
using Pellix.App.Navigation;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;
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
    private MonkeyHands _hands = null!;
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
        _hands = new MonkeyHands(_random, () => Runner, Step);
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
    private string Do(MonkeyMove move) => move == MonkeyMove.Relaunch ? Relaunch() : _hands.Do(move);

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

    private void Note(MonkeyMove move, string what)
    {
        _trail.Enqueue($"{MonkeyClock.Format(Now)} {MonkeyClock.Kebab(move)} {what}".TrimEnd());
        while (_trail.Count > TrailLength)
        {
            _trail.Dequeue();
        }
    }
}
