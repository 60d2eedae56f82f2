using Pellix.Tools.Crash;

namespace Pellix.Tools.Bench;

/// <summary>Runs one bench figure in a fresh process of the tool, so that it starts cold and owns its memory.</summary>
public static class BenchChild
{
    public const string Verb = "bench-child";

    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);

    /// <summary>The child's output lines that begin with its kind, split into words after the kind.</summary>
    public static List<string[]> Run(string kind, ulong seed, params string[] arguments)
    {
        using var child = ChildRun.Start([Verb, kind, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), .. arguments]);
        child.WaitForExit(Limit);
        if (child.Killed || child.ExitCode != 0)
        {
            throw new Headless.HeadlessRunFailedException($"the {kind} bench process failed: {string.Join(" | ", child.Errors)}");
        }

        return [.. child.Lines.Select(l => l.Split(' ')).Where(words => words.Length > 1 && words[0] == kind).Select(words => words[1..])];
    }
}
