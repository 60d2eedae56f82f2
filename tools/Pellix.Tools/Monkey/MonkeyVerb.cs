using Microsoft.Extensions.DependencyInjection;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Monkey;

/// <summary>
/// The <c>monkey</c> verb: plays at random for some minutes of game clock on one data folder and prints what it
/// did. Any logged error or unawaited fault, a stuck volley or indicator, a trap screen or a negative balance
/// fails the run with the last moves, so that the seed can be run again to the spot.
/// </summary>
public static class MonkeyVerb
{
    public static int Run(
        double minutes,
        GameOptions options,
        TextWriter output,
        TextWriter errors,
        MonkeyLimits? limits = null,
        Action<IServiceCollection>? configure = null)
    {
        if (minutes <= 0)
        {
            errors.WriteLine("monkey: --minutes must be above zero");
            return 1;
        }

        // One folder for every launch: a relaunch must find what the last one saved.
        using var data = DataFolder.Use(options.DataDirectory);
        using var run = new MonkeyRun(options.Seed, minutes * 60, data.Path, options, limits ?? new MonkeyLimits(), configure);
        try
        {
            run.Play();
            Print(output, options.Seed, run.Summary);
            return 0;
        }
        catch (Exception e)
        {
            Print(errors, options.Seed, run.Summary);
            errors.WriteLine($"monkey: seed {options.Seed} failed: {Why(e)}");
            errors.WriteLine("monkey: the last moves:");
            foreach (var line in run.Trail)
            {
                errors.WriteLine($"  {line}");
            }

            return 1;
        }
    }

    private static void Print(TextWriter to, ulong seed, MonkeySummary summary)
    {
        to.WriteLine($"monkey: seed {seed}");
        foreach (var line in summary.Lines())
        {
            to.WriteLine($"monkey: {line}");
        }

        to.Flush();
    }

    // A check's own failure says what it saw; anything else the game threw is a crash, shown with its stack.
    private static string Why(Exception e) => e is HeadlessRunFailedException ? e.Message : $"the game threw {e}";
}
