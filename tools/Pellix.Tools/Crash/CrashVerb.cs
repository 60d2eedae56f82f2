using System.Globalization;
using Pellix.Engine.Timing;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Crash;

/// <summary>
/// The <c>crash</c> verb: plays the game in a child process on one data folder and kills it with SIGKILL at a
/// random moment, again and again, then launches once more to quit in good order. Every launch must work and
/// find every level and balance that an earlier process was shown as saved.
/// </summary>
public static class CrashVerb
{
    public const string PlayerVerb = "crash-player";

    private static readonly TimeSpan QuitLimit = TimeSpan.FromMinutes(2);

    public static int Run(int kills, double longestSeconds, GameOptions options, TextWriter output, TextWriter errors)
    {
        using var data = DataFolder.Use(options.DataDirectory);
        IRandomSource random = new SeededRandom(options.Seed);
        var ledger = new CrashLedger();
        var killedAfter = new SortedDictionary<string, int>(StringComparer.Ordinal);
        for (var run = 1; run <= kills; run++)
        {
            var delay = TimeSpan.FromSeconds(random.Range(0.05f, (float)longestSeconds));
            using var child = ChildRun.Start(PlayerArguments(data.Path, options, run, checkOnly: false));
            child.KillAfter(delay);
            var last = ledger.Read(run, child.Lines) ?? "nothing (still launching)";
            killedAfter[last] = killedAfter.GetValueOrDefault(last) + 1;
            ReportSelfExit(run, child, ledger);
        }

        var worked = Check(kills + 1, data.Path, options, ledger);
        output.WriteLine(Summary(kills, killedAfter, ledger, worked));
        foreach (var problem in ledger.Problems)
        {
            errors.WriteLine($"crash: {problem}");
        }

        return ledger.Problems.Count == 0 ? 0 : 1;
    }

    // A launch after the last kill, left to quit in good order: it too must find everything.
    private static bool Check(int run, string data, GameOptions options, CrashLedger ledger)
    {
        using var child = ChildRun.Start(PlayerArguments(data, options, run, checkOnly: true));
        child.WaitForExit(QuitLimit);
        var launched = ledger.Read(run, child.Lines) is not null;
        if (child.Killed || child.ExitCode != 0 || !launched)
        {
            ledger.Problems.Add($"the last launch did not work: {string.Join(" | ", child.Errors)}");
        }

        return launched;
    }

    // A process that ended before its kill ended on its own: only a clean end is no problem.
    private static void ReportSelfExit(int run, ChildRun child, CrashLedger ledger)
    {
        if (!child.Killed && child.ExitCode != 0)
        {
            ledger.Problems.Add($"launch {run} failed with exit code {child.ExitCode}: {string.Join(" | ", child.Errors)}");
        }
    }

    private static IEnumerable<string> PlayerArguments(string data, GameOptions options, int run, bool checkOnly)
    {
        string[] arguments = [PlayerVerb, "--data", data, "--seed", (options.Seed * 1000 + (ulong)run).ToString(CultureInfo.InvariantCulture)];
        IEnumerable<string> all = checkOnly ? [.. arguments, "--check"] : arguments;
        return options.SettingsFile is { } settings ? [.. all, "--settings", settings] : all;
    }

    private static string Summary(int kills, IDictionary<string, int> killedAfter, CrashLedger ledger, bool lastLaunched)
    {
        var moments = string.Join(", ", killedAfter.Select(k => $"{k.Value} after {k.Key}"));
        return string.Create(CultureInfo.InvariantCulture, $"crash: {kills} kills ({moments}); last launch {(lastLaunched ? "worked" : "failed")}; {ledger.LevelsShown} levels and {ledger.BalancesShown} balances shown as saved; {ledger.Problems.Count} problems");
    }
}
