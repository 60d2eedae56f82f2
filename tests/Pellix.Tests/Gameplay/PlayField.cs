/*
 * Joins the game's systems to a headless stage so that tests can play by touch and by frame. The
 * constructor builds stage, walls, views and launcher, then initializes the systems and adds a
 * driver that runs them in each frame. `Touch`, `Throw` and `PlayTurn` rest on `Frames`, which
 * advances time; nothing moves between calls. Call `Resume` before aiming, since play starts
 * paused. Disposing tears the systems down and fails the test if the stage logged an error.
 */
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Pellix.Core;
using Pellix.Data.RemoteConfig;
using Pellix.Ecs;
using Pellix.Engine;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Hosting;
using Pellix.Engine.Input;
using Pellix.Engine.Scenes;
using Pellix.Gameplay.Input;
using Pellix.Gameplay.Physics;
using Pellix.Gameplay.Setup;

namespace Pellix.Tests.Gameplay;

/// <summary>
/// A level played headless through the real systems and the real physics, with walls as the game scene lays them
/// out, a launcher that throws as its view does, and views that give every entity its body.
/// </summary>
internal sealed class PlayField : IDisposable
{
    public const float BallSize = 0.5f;
    public const float Frame = 1f / 60f;

    private readonly ServiceProvider _provider;
    /// <summary>
    /// Filled by the log's event during play and checked in `Dispose`.
    /// </summary>
    private readonly List<string> _errors = [];
    private readonly GameSystems _systems;
    private bool _tornDown;

    public PlayField(Level level, Contexts? contexts = null)
    {
        var services = new ServiceCollection();
        services.AddEngine(new EngineOptions(AppContext.BaseDirectory) { Headless = true, Seed = 1 });
        services.AddSingleton(new EngineLog(TextWriter.Null));
        _provider = services.BuildServiceProvider();
        Stage = _provider.GetRequiredService<Stage>();
        Stage.Log.ErrorLogged += _errors.Add;
        Contexts = contexts ?? new Contexts();
        PlaygroundPhysics.Configure(Stage.Physics.World);
        // The camera looks at the middle of the field; `Touch` relies on it to turn field
        // positions into canvas ones.
        Stage.Camera.Position = level.Size / 2;

        var field = Stage.AddRoot(new Node("Playground"));
        AddWalls(field, level.Size);
        Views = new TestViews(field);
        Thrower = new TestThrowerView(Stage.Scheduler, BallSize);
        field.Add(new Node("Thrower", new Vector2(level.Size.X * 0.5f, 0.5f)) { Thrower });
        Buttons = [new(), new(), new(), new()];
        // The systems receive a clone of the level, and the one `Hud` stands in for several roles
        // at once.
        _systems = new GameSystems(
            Contexts, NewServices(), Thrower, Hud, Hud, Hud, [.. Buttons], UndoButton, Hud, ThrowerButton, Hud, level.Clone(), BallSize);
        _systems.Initialize();
        // Set after `Initialize`, so 20 holds whatever speed the systems start with.
        Contexts.game.ReplaceBallSpeed(20);
        field.Add(new Node("Driver") { new SystemsDriver(_systems) });
    }

    public Stage Stage { get; }

    public Contexts Contexts { get; }

    public TestViews Views { get; }

    public TestThrowerView Thrower { get; }

    public StandInServices Outside { get; } = new();

    public StandInButton Hud { get; } = new();

    public StandInButton[] Buttons { get; }

    public StandInButton UndoButton { get; } = new();

    public StandInButton ThrowerButton { get; } = new();

    public GameEntity Launcher => Contexts.game.throwerEntity!;

    public GamePhase Phase => Contexts.game.gamePhase.value;

    public void Resume() => Contexts.game.ReplaceGameState(GameState.Resumed);

    public void Frames(int count, float seconds = Frame)
    {
        for (var i = 0; i < count; i++)
        {
            Stage.RunFrame(TimeSpan.FromSeconds(seconds));
            // Background work begun by a frame is settled before the next one, which keeps runs
            // repeatable.
            Stage.Background.Settle();
        }
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the game seconds given.</summary>
    public bool RunUntil(Func<bool> condition, float seconds = 30)
    {
        for (var time = 0f; time < seconds; time += Frame)
        {
            // Checked before each frame, so a condition that already holds costs no time, and once
            // more after the last frame.
            if (condition())
            {
                return true;
            }

            Frames(1);
        }

        return condition();
    }

    /// <summary>A touch as the player makes one: press, aim, release, each in a frame of its own.</summary>
    public void Throw(float degrees)
    {
        // The finger goes 3 units from wherever the launcher now stands: 90 degrees from (3, 0.5)
        // gives (3, 3.5).
        var target = Launcher.position.position + (Angles.Direction(degrees) * 3);
        Touch(PointerPhase.Down, target);
        Touch(PointerPhase.Move, target + new Vector2(0.01f, 0));
        Touch(PointerPhase.Up, target + new Vector2(0.01f, 0));
    }

    public void Touch(PointerPhase phase, Vector2 world)
    {
        Stage.Input.Enqueue(new PointerEvent(phase, Stage.Camera.WorldToCanvas(world)));
        Frames(1);
    }

    /// <summary>Plays the turn to its end: the volley, the check and the blocks' move, back to aiming or to the end of the game.</summary>
    public void PlayTurn(float degrees)
    {
        Throw(degrees);
        // The game must be resumed: a refused throw leaves the phase at ready, which would pass
        // here at once as a finished turn.
        Assert.True(RunUntil(() => Phase is GamePhase.Ready or GamePhase.EndGame, 60), $"The turn did not end; the phase is {Phase}.");
    }

    public void TearDown()
    {
        if (!_tornDown)
        {
            // Marked first, so a test may tear down early and `Dispose` will not do it twice.
            _tornDown = true;
            _systems.TearDown();
        }
    }

    public void Dispose()
    {
        TearDown();
        _provider.Dispose();
        // Comes last, so the systems and the provider are released even when errors were logged.
        Assert.True(_errors.Count == 0, string.Join(Environment.NewLine, _errors));
    }

    private Services NewServices() =>
        new(Views, new EngineInputService(Stage.Input, Stage.Camera), new EngineRayCastService(Stage.Physics.World), new DumbRemoteConfig(),
            Outside, Outside, Outside, Stage.Scheduler, Stage.Clock, Stage.WallClock, Stage.Random, Stage.Log);

    private static void AddWalls(Node field, Vector2 size)
    {
        var (w, h) = (size.X, size.Y);
        // The walls rise one unit above the level: for a height of 10 the top wall's inner face is
        // at 11. There is no wall at the bottom, so balls can fall out of play.
        var f = h + 1;
        field.Add(PlaygroundPhysics.Wall("BorderLeft", new Vector2(-0.25f, f * 0.5f), new Vector2(0.1f, f)));
        field.Add(PlaygroundPhysics.Wall("BorderRight", new Vector2(w + 0.25f, f * 0.5f), new Vector2(0.1f, f)));
        field.Add(PlaygroundPhysics.Wall("BorderTop", new Vector2(w * 0.5f, f + 0.05f), new Vector2(w + 0.5f, 0.1f)));
    }

    private sealed class SystemsDriver(GameSystems systems) : Script
    {
        protected override void Update()
        {
            systems.Execute();
            // Cleanup follows in the same frame, so a test sees the state it leaves behind.
            systems.Cleanup();
        }
    }
}
