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
        var run = StepTimer.Time("frame.step", measuredFrames, runner.Frame);
        // The first pictures load fonts and fill the raster caches; a player sees that once.
        StepTimer.Time("warm-up", 10, () => runner.Capture().Dispose());
        var draw = StepTimer.Time("frame.draw", measuredFrames / 10, () => runner.Capture().Dispose());
        runner.Shutdown();
        return (run, draw);
    }
}
