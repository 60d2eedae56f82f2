/*
 * Runs the benches one after another and prints each result as soon as it is known, numbers in the
 * invariant culture so that scripts can parse them. Physics, frame, gameplay and scene-change
 * figures are measured in this process; launch and levels-memory figures come from child
 * processes, whose output words are parsed back here. A headless run that fails ends the series
 * with one error line and exit code 1, and the lines printed before it stay in the output.
 */
using System.Globalization;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Bench;

/// <summary>The <c>bench</c> verb: one figure a line, <c>name value</c>, so runs can be compared by eye or by script.</summary>
public static class BenchVerb
{
    /// <summary>
    /// Counts only the launches behind the slowest figure; one more runs before them, so 3 here
    /// starts four processes.
    /// </summary>
    private const int LaunchRuns = 3;
    /// <summary>
    /// The two volleys of the free-flight comparison. Their difference, 150 balls, is the divisor
    /// in PrintFreeFlight, so the two counts must differ.
    /// </summary>
    private const int FewBalls = 50;
    private const int ManyBalls = 200;

    public static int Run(GameOptions options, TextWriter output, TextWriter errors)
    {
        try
        {
            var physics = PhysicsBench.Run();
            Print(output, "physics.step", physics);
            var (frame, draw) = FrameBench.Measure(options);
            Print(output, "frame.step", frame);
            Print(output, "frame.draw", draw);
            // Balls and time speed, which also form the printed name: (500, 16f) gives
            // gameplay.500x16.update_ms and its siblings.
            foreach (var (balls, speed) in (ReadOnlySpan<(int, float)>)[(200, 1f), (500, 16f)])
            {
                var figures = GameplayBench.Measure(options, balls, speed);
                var name = string.Create(CultureInfo.InvariantCulture, $"gameplay.{balls}x{speed:0}");
                Print(output, $"{name}.update", figures.Update);
                Print(output, $"{name}.draw", figures.Draw);
                // Shows whether the volley was still at full strength after timing; a count below
                // the one in the name means the figures cover fewer balls.
                output.WriteLine($"{name}.balls {figures.BallsInFlight}");
            }

            PrintFreeFlight(output, options);
            PrintSceneChanges(output, SceneChangeBench.Measure(options));
            PrintLaunches(output, options.Seed);
            PrintLevelsMemory(output, options.Seed);
            return 0;
        }
        catch (HeadlessRunFailedException e)
        {
            errors.WriteLine($"bench: {e.Message}");
            return 1;
        }
    }

    // What one more ball costs a frame in free flight, in the game scene with the HUD: nothing, when all is well.
    private static void PrintFreeFlight(TextWriter output, GameOptions options)
    {
        // Only the update figure is used below, so a single drawn frame is timed to keep the run
        // short.
        var few = GameplayBench.Measure(options, FewBalls, 1f, open: true, drawnFrames: 1);
        var many = GameplayBench.Measure(options, ManyBalls, 1f, open: true, drawnFrames: 1);
        // Rounded to whole bytes first: a frame's count differs by a byte or two from run to run either way.
        var perBall = Math.Max(0, Math.Round(many.Update.BytesPerStep - few.Update.BytesPerStep)) / (ManyBalls - FewBalls);
        // If 200 balls allocate 1000.4 bytes a frame more than 50 do, that rounds to 1000 and
        // prints 1000 / 150 = 6.67. A negative difference counts as zero.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"gameplay.free_flight.bytes_per_ball {perBall:0.##}"));
    }

    /// <summary>
    /// A change the watch did not see arrives as NaN and is printed as such.
    /// </summary>
    private static void PrintSceneChanges(TextWriter output, SceneChangeBench.Figures figures)
    {
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"scene.menu_to_game_ms {figures.MenuToGameMilliseconds:0.#}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"scene.game_to_level_end_ms {figures.GameToLevelEndMilliseconds:0.#}"));
    }

    // Cold processes on a fresh profile each: the first on this machine records the startup profile, the
    // slowest of the later ones is the figure a player meets from their second launch on.
    private static void PrintLaunches(TextWriter output, ulong seed)
    {
        // All the launches share this one folder, which is what lets later ones use the startup
        // profile the first recorded. It must outlive the whole series.
        using var cache = DataFolder.Use(null);
        // ToList runs the children here, once and in order, with seeds from seed to seed + 3. Each
        // child must report exactly one line, or Single throws.
        var runs = Enumerable.Range(0, LaunchRuns + 1)
            .Select(i => BenchChild.Run(LaunchBench.Kind, seed + (ulong)i, LaunchBench.CacheOption, cache.Path).Single())
            .ToList();
        output.WriteLine($"launch.first.process_to_throw_ms {runs[0][0]}");
        // Columns follow the child's line after its kind: process ms, verb ms, frames. Each
        // maximum is taken on its own, so the three may come from different runs.
        output.WriteLine($"launch.process_to_throw_ms {Slowest(runs[1..], 0)}");
        output.WriteLine($"launch.verb_to_throw_ms {Slowest(runs[1..], 1)}");
        output.WriteLine($"launch.frames {Slowest(runs[1..], 2)}");
    }

    private static void PrintLevelsMemory(TextWriter output, ulong seed)
    {
        // One sample arrives per ten levels. Only those at 10 and 100 are printed in full, but the
        // peak below is taken over the whole list.
        var samples = BenchChild.Run(LevelsMemoryBench.Kind, seed).Select(words => (Levels: int.Parse(words[0], CultureInfo.InvariantCulture), WorkingSet: Number(words[1]), Heap: Number(words[2]), Volleys: words[3])).ToList();
        foreach (var (levels, workingSet, heap, _) in samples.Where(s => s.Levels is 10 or LevelsMemoryBench.Levels))
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"memory.after_{levels}_levels.working_set_mb {workingSet:0.0}"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"memory.after_{levels}_levels.heap_mb {heap:0.0}"));
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"memory.working_set_peak_mb {samples.Max(s => s.WorkingSet):0.0}"));
        // The child's volley count is a running total, so the last sample holds the sum for the
        // run.
        output.WriteLine($"memory.volleys {samples[^1].Volleys}");
    }

    private static double Number(string word) => double.Parse(word, CultureInfo.InvariantCulture);

    private static string Slowest(List<string[]> runs, int column) => runs.Max(r => Number(r[column])).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The prefix names the lines; the figure's own name is not printed. The p99 line appears only
    /// when steps were timed one by one, which the physics bench does not do.
    /// </summary>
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
