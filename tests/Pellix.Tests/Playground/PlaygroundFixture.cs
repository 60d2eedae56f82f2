/*
 * Sets up a headless engine with the playground on its stage and gives tests the means to drive
 * it. The constructor builds the services, then the contexts and their event systems, and last the
 * playground node with a script that runs those systems. A test normally calls StartLevel first,
 * shows entities, changes them, and steps time with Frames or RunFor. A change made between frames
 * therefore reaches its view during the next frame's update, unless the test calls RunEvents
 * itself. Logged errors gather in Errors, which tests have to check themselves.
 */
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Pellix.App;
using Pellix.Core;
using Pellix.Data.Preferences;
using Pellix.Data.RemoteConfig;
using Pellix.Ecs;
using Pellix.Engine;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Hosting;
using Pellix.Engine.Scenes;
using Pellix.Platform.Storage;
using Pellix.Playground;
using Pellix.Playground.Thrower;
using Pellix.Playground.Views;
using SkiaSharp;

namespace Pellix.Tests.Playground;

/// <summary>
/// A stage with the real playground on it and the contexts' change events run every frame, as the
/// running level will: views are made through the view service and follow their entities.
/// </summary>
internal sealed class PlaygroundFixture : IDisposable
{
    private readonly ServiceProvider _provider;
    private readonly List<Pellix.Engine.Entities.Feature> _events;

    public PlaygroundFixture(Action<IServiceCollection>? configure = null)
    {
        var services = new ServiceCollection();
        // The fixed seed makes the engine's random choices repeat from run to run.
        services.AddEngine(new EngineOptions(GameEntry.ContentRoot) { Headless = true, Seed = 3 });
        services.AddSingleton(new EngineLog(TextWriter.Null));
        services.AddPlayground();
        services.AddSingleton<IKeyValueStore, MemoryStore>();
        services.AddSingleton<IPreferences, EnginePreferences>();
        services.AddSingleton<IRemoteConfig, DumbRemoteConfig>();
        services.AddSingleton<Engine.Audio.AudioMixer>();
        services.AddSingleton<ThrowerFactory>((_, _, _) => new StubThrower());
        // Runs after the defaults, so a test can replace one: when a single service is resolved,
        // the last registration wins.
        configure?.Invoke(services);
        _provider = services.BuildServiceProvider();
        Stage = _provider.GetRequiredService<Stage>();
        Pellix.App.Singletons.PersistentStage.Attach(Stage);
        // Subscribed before the playground is built, so errors logged while building it are
        // collected too.
        Stage.Log.ErrorLogged += Errors.Add;
        Stage.Log.MinimumLevel = LogLevel.Warning;
        Contexts = new Contexts();
        _events = [new BallEventSystems(Contexts), new BlockEventSystems(Contexts), new GameEventSystems(Contexts), new BorderEventSystems(Contexts)];
        Playground = Stage.AddRoot(PlaygroundNodes.Build(Stage.Templates));
        // Hooked to the playground's node, so the events run as part of each stage frame.
        Playground.Add(new FrameHook(RunEvents));
        ViewService = PlaygroundNodes.ViewService(Playground);
    }

    public Stage Stage { get; }

    public Contexts Contexts { get; }

    public Node Playground { get; }

    public EngineViewService ViewService { get; }

    public List<string> Errors { get; } = [];

    public T Get<T>()
        where T : notnull => _provider.GetRequiredService<T>();

    /// <summary>The level, phase, score and speed every view reads.</summary>
    public GameContext StartLevel(Vector2 size, int number = 2, float ballSpeed = 10f)
    {
        var game = Contexts.game;
        game.SetLevel(size, [10, 20, 30], number, "test", null, ThrowerType.Linear);
        game.SetGamePhase(GamePhase.Ready, null, false);
        game.SetGameState(GameState.Resumed);
        game.SetScore(0);
        game.SetDestroyedBoxes(0);
        game.SetBallSpeed(ballSpeed);
        game.SetColorBlocksStatistics([]);
        return game;
    }

    public IView Show(IViewableEntity entity)
    {
        var view = ViewService.LoadAsset(Contexts, entity, entity.asset.name!);
        // An entity that is no longer enabled after loading gets no view component, but the caller
        // still receives the view.
        if (entity.IsEnabled)
        {
            entity.ReplaceView(view);
        }

        return view;
    }

    public void Frames(int count = 1, float seconds = 1 / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            Stage.RunFrame(TimeSpan.FromSeconds(seconds));
            // Done after each frame, not once at the end, so background work is dealt with between
            // frames.
            Stage.Background.Settle();
        }
    }

    /// <summary>
    /// Rounds up to whole frames of 1/60 s: 0.02 s runs two frames, about 0.033 s, and 0.07 s runs
    /// five. Zero or a negative time runs none.
    /// </summary>
    public void RunFor(float seconds)
    {
        for (var t = 0f; t < seconds; t += 1 / 60f)
        {
            Frames();
        }
    }

    public void RunEvents()
    {
        foreach (var group in _events)
        {
            group.Execute();
        }
    }

    /// <summary>
    /// The snapshot outlives the surface, which is disposed on return; the caller owns the image
    /// and must dispose it.
    /// </summary>
    public SKImage Draw()
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        Stage.Draw(surface.Canvas, SKMatrix.Identity);
        return surface.Snapshot();
    }

    /// <summary>
    /// Disposing the provider also disposes the disposable services it created.
    /// </summary>
    public void Dispose() => _provider.Dispose();

    /// <summary>Runs the change events in the update phase, where the simulation runs them.</summary>
    private sealed class FrameHook(Action run) : Script
    {
        protected override void Update() => run();
    }
}
