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
    }
}
