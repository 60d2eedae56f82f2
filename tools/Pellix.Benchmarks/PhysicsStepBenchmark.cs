using BenchmarkDotNet.Attributes;
using Pellix.Engine.Physics;
using Pellix.Tools.Bench;

namespace Pellix.Benchmarks;

/// <summary>One step of the field the tool's physics figure is taken on: 200 balls among 36 boxes.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private PhysicsWorld _world = null!;

    [GlobalSetup]
    public void BuildField()
    {
        _world = PhysicsBench.BuildField();
        // Past the launch, so the balls are spread over the field as in most of a volley.
        for (var i = 0; i < 3000; i++)
        {
            _world.Step(PhysicsBench.Step);
        }
    }

    [Benchmark]
    public void Step() => _world.Step(PhysicsBench.Step);
}
