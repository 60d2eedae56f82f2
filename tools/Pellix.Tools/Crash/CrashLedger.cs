namespace Pellix.Tools.Crash;

/// <summary>
/// What the played processes were shown as saved, across kills: every level whose end screen appeared and the
/// last balance the wallet reported after writing it. Each launch is held to all of it.
/// </summary>
public sealed class CrashLedger
{
    private readonly HashSet<string> _shown = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _levels = new(StringComparer.Ordinal);
    private (int Coins, int Diamonds)? _balance;

    public int LevelsShown => _shown.Count;

    public int BalancesShown { get; private set; }

    public List<string> Problems { get; } = [];

    /// <summary>Takes in one process's lines in order, and gives the last event it reported (null: it never said it had launched).</summary>
    public string? Read(int run, IEnumerable<string> lines)
    {
        string? last = null;
        foreach (var line in lines.Select(CrashLine.TryParse).OfType<CrashLine>())
        {
            last = line.Event;
            switch (line.Event)
            {
                case CrashLine.Launched:
                    CheckLaunch(run, line);
                    break;
                case CrashLine.Balance:
                    _balance = (line.Coins ?? 0, line.Diamonds ?? 0);
                    BalancesShown++;
                    break;
                case CrashLine.Shown when line.Uuid is { } uuid:
                    _shown.Add(uuid);
                    _levels[uuid] = line.Level ?? 0;
                    break;
            }
        }

        return last;
    }

    private void CheckLaunch(int run, CrashLine line)
    {
        var passed = new HashSet<string>(line.Passed ?? [], StringComparer.Ordinal);
        foreach (var lost in _shown.Where(uuid => !passed.Contains(uuid)))
        {
            Problems.Add($"launch {run}: level {_levels[lost]} was shown as finished but is not stored");
        }

        var found = (line.Coins ?? 0, line.Diamonds ?? 0);
        if (_balance is { } shown && shown != found)
        {
            Problems.Add($"launch {run}: the balance shown last was {shown.Coins} coins, {shown.Diamonds} diamonds; the launch found {found.Item1}, {found.Item2}");
        }

        // What this launch found is what later ones are held to, until the process shows something newer.
        _balance = found;
    }
}
