using Pellix.Tools.Headless;

namespace Pellix.Tools.Bench;

/// <summary>The running game's first scene, headless: what a frame costs to run and to draw.</summary>
public static class FrameBench
{
    public static (BenchFigure Run, BenchFigure Draw) Measure(GameOptions options, int warmupFrames = 120, int measuredFrames = 600)
    {
        using var game = HeadlessGame.Start(options);
        var runner = game.Runner;
        runner.Launch();
        runner.RunFrames(warmupFrames);
        var run = Time("frame.step", measuredFrames, runner.Frame);
        var draw = Time("frame.draw", measuredFrames / 10, () => runner.Capture().Dispose());
        runner.Shutdown();
        return (run, draw);
    }

    private static BenchFigure Time(string name, int count, Action step)
    {
        var clock = TimeProvider.System;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = clock.GetTimestamp();
        for (var i = 0; i < count; i++)
        {
            step();
        }

        var elapsed = clock.GetElapsedTime(start);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new BenchFigure(name, elapsed.TotalMilliseconds / count, (double)bytes / count);
    }
}
