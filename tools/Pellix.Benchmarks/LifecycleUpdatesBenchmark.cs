/*
 * Measures one call of the lifecycle's update phase with 100 or 1000 scripts on a headless stage.
 * Setup builds the engine's services, adds one node per script under a single root and runs a
 * frame to start them. The measured call then reuses the stage's clock without running a whole
 * frame.
 */
using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.DependencyInjection;
using Pellix.Engine;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Hosting;
using Pellix.Engine.Scenes;

namespace Pellix.Benchmarks;

/// <summary>The lifecycle's update phase over a scene of live scripts, each with a routine waiting.</summary>
[MemoryDiagnoser]
public class LifecycleUpdatesBenchmark
{
    private ServiceProvider _services = null!;
    private Stage _stage = null!;

    [Params(100, 1000)]
    public int Scripts { get; set; }

    [GlobalSetup]
    public void BuildScene()
    {
        var services = new ServiceCollection();
        services.AddEngine(new EngineOptions(AppContext.BaseDirectory) { Headless = true, Seed = 1 });
        // Registered after the engine's own services because the last registration wins when one
        // is resolved, so logging writes nowhere.
        services.AddSingleton(new EngineLog(TextWriter.Null));
        _services = services.BuildServiceProvider();
        _stage = _services.GetRequiredService<Stage>();
        var root = _stage.AddRoot(new Node("scene"));
        for (var i = 0; i < Scripts; i++)
        {
            root.Add(new Node($"script {i}") { new Spinner() });
        }

        // Starts the scripts, so each update below runs every one of them.
        _stage.RunFrame(TimeSpan.FromSeconds(1f / 60f));
    }

    [GlobalCleanup]
    public void Dispose() => _services.Dispose();

    [Benchmark]
    public void RunUpdates() => _stage.Lifecycle.RunUpdates(_stage.Clock);

    private sealed class Spinner : Script
    {
        protected override void Start() => StartRoutine(Wait());

        protected override void Update() => Node.LocalRotation += 1f;

        private static System.Collections.IEnumerator Wait()
        {
            while (true)
            {
                // A wait of 1000 seconds dwarfs the single 1/60 second frame of setup, so the
                // routines stay waiting and are not resumed during measurement.
                yield return RoutineWait.Seconds(1000f);
            }
        }
    }
}
