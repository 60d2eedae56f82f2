using System.Globalization;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Bench;

/// <summary>The <c>bench</c> verb: one figure a line, <c>name value</c>, so runs can be compared by eye or by script.</summary>
public static class BenchVerb
{
    public static int Run(GameOptions options, TextWriter output, TextWriter errors)
    {
        try
        {
            var physics = PhysicsBench.Run();
            Print(output, "physics.step", physics);
            var (frame, draw) = FrameBench.Measure(options);
            Print(output, "frame.step", frame);
            Print(output, "frame.draw", draw);
            foreach (var (balls, speed) in (ReadOnlySpan<(int, float)>)[(200, 1f), (500, 16f)])
            {
                var figures = GameplayBench.Measure(options, balls, speed);
                var name = string.Create(CultureInfo.InvariantCulture, $"gameplay.{balls}x{speed:0}");
                Print(output, $"{name}.update", figures.Update);
                Print(output, $"{name}.draw", figures.Draw);
                output.WriteLine($"{name}.balls {figures.BallsInFlight}");
            }
            return 0;
        }
        catch (HeadlessRunFailedException e)
        {
            errors.WriteLine($"bench: {e.Message}");
            return 1;
        }
    }

    private static void Print(TextWriter output, string prefix, BenchFigure figure)
    {
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{prefix}_ms {figure.MillisecondsPerStep:0.####}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{prefix}_bytes {figure.BytesPerStep:0}"));
        if (figure.Percentile99Milliseconds is { } p99)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{prefix}_p99_ms {p99:0.####}"));
        }
    }
}
