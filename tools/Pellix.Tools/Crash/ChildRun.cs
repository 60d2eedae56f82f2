using System.Diagnostics;

namespace Pellix.Tools.Crash;

/// <summary>One played process of the tool on a data folder, killed outright or left to quit.</summary>
public sealed class ChildRun : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = [];
    private readonly List<string> _errors = [];

    private ChildRun(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => Keep(_lines, e.Data);
        _process.ErrorDataReceived += (_, e) => Keep(_errors, e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>True when the process was still running when it was killed.</summary>
    public bool Killed { get; private set; }

    public int ExitCode => _process.ExitCode;

    public IReadOnlyList<string> Lines => Snapshot(_lines);

    public IReadOnlyList<string> Errors => Snapshot(_errors);

    /// <summary>Starts this very tool again with the given verb and arguments.</summary>
    public static ChildRun Start(IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo
        {
            FileName = Environment.ProcessPath ?? "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // Run through the dotnet host, the tool's own assembly comes first.
        if (Path.GetFileNameWithoutExtension(info.FileName) == "dotnet")
        {
            info.ArgumentList.Add(typeof(ChildRun).Assembly.Location);
        }

        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        return new ChildRun(new Process { StartInfo = info });
    }

    /// <summary>Sends SIGKILL after the given time unless the process ended first; no chance to save anything.</summary>
    public void KillAfter(TimeSpan delay)
    {
        if (!_process.WaitForExit(delay))
        {
            _process.Kill(entireProcessTree: true);
            Killed = true;
        }

        _process.WaitForExit();
    }

    public void WaitForExit(TimeSpan limit) => KillAfter(limit);

    public void Dispose() => _process.Dispose();

    private static void Keep(List<string> into, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (into)
        {
            into.Add(line);
        }
    }

    private static List<string> Snapshot(List<string> from)
    {
        lock (from)
        {
            return [.. from];
        }
    }
}
