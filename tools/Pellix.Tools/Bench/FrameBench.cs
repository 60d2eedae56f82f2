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
        var draw = SoftwareDraw.Time("frame.draw", runner, measuredFrames / 10);
        runner.Shutdown();
        return (run, draw);
    }
}
