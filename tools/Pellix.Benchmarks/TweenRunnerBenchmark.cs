/*
 * Measures one 1/60 second step of a runner that holds endless tweens and sequences, all writing
 * into one array of values. Setup starts them and advances once, so the first step is not
 * measured.
 */
using BenchmarkDotNet.Attributes;
using Pellix.Engine.Tweens;

namespace Pellix.Benchmarks;

/// <summary>A frame of the tween runner with many endless tweens and sequences live, as a busy screen has.</summary>
[MemoryDiagnoser]
public class TweenRunnerBenchmark
{
    private const float Frame = 1f / 60f;
    private TweenRunner _runner = null!;
    private float[] _values = [];

    [Params(100, 1000)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void StartTweens()
    {
        _runner = new TweenRunner(seed: 1);
        _values = new float[Tweens];
        for (var i = 0; i < Tweens; i++)
        {
            // The lambdas need their own copy: they would all share i, which ends at Tweens, one
            // past the last element.
            var index = i;
            // Every fourth entry is a sequence, so 100 gives 25 sequences and 75 plain tweens.
            if (i % 4 == 0)
            {
                _runner.Sequence()
                    .Append(_runner.To(() => _values[index], v => _values[index] = v, 1f, 0.3f))
                    .Join(_runner.Punch(() => _values[index], v => _values[index] = v, 0.5f, 0.4f))
                    .AppendInterval(0.2f)
                    .SetLoops(-1, LoopType.Yoyo);
            }
            else
            {
                // Durations run from 0.5 to 1.1 seconds, so the tweens do not all turn back on the
                // same frame.
                _runner.To(() => _values[index], v => _values[index] = v, 1f, 0.5f + (i % 7 * 0.1f)).SetLoops(-1, LoopType.Yoyo);
            }
        }

        _runner.Advance(Frame, Frame);
    }

    [Benchmark]
    public void Advance() => _runner.Advance(Frame, Frame);
}
