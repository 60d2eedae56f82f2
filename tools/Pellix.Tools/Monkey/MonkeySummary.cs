/*
 * Tallies what MonkeyRun reports while it plays and renders the tally as three lines for
 * MonkeyVerb to print. Counts grow through the recording methods, but GameSeconds is assigned by
 * the run, so Lines shows the last value set, also after a failure.
 */
using Pellix.Core;

namespace Pellix.Tools.Monkey;

/// <summary>What one monkey run did: its moves, launches, levels and scenes.</summary>
public sealed class MonkeySummary
{
    private readonly Dictionary<MonkeyMove, int> _moves = [];
    private readonly SortedSet<string> _scenes = new(StringComparer.Ordinal);
    private readonly List<int> _levels = [];

    /// <summary>
    /// MonkeyRun adds this to the seed before calling Launched, so the first launch plays seed + 0
    /// and the next seed + 1.
    /// </summary>
    public int Launches { get; private set; }

    public int Wins { get; private set; }

    public int Losses { get; private set; }

    public double GameSeconds { get; set; }

    public int Moves => _moves.Values.Sum();

    public IReadOnlyList<int> Levels => _levels;

    public IReadOnlyCollection<string> Scenes => _scenes;

    public void Moved(MonkeyMove move) => _moves[move] = _moves.GetValueOrDefault(move) + 1;

    public void Launched() => Launches++;

    public void SceneLoaded(string name) => _scenes.Add(name);

    public void LevelStarted(int number) => _levels.Add(number);

    public void LevelEnded(EndGameType? result)
    {
        if (result == EndGameType.Win)
        {
            Wins++;
        }
        else
        {
            // A null result counts as a loss too.
            Losses++;
        }
    }

    public IEnumerable<string> Lines()
    {
        yield return $"{MonkeyClock.Format(GameSeconds)} of game clock, {Moves} moves ({MovesText()}), {Launches} launches";
        yield return $"levels played {_levels.Count} (won {Wins}, lost {Losses}): {LevelsText()}";
        yield return $"scenes visited: {string.Join(", ", _scenes)}";
    }

    /// <summary>
    /// Listed in enum order; moves never made are left out.
    /// </summary>
    private string MovesText() =>
        string.Join(", ", Enum.GetValues<MonkeyMove>().Where(_moves.ContainsKey).Select(m => $"{MonkeyClock.Kebab(m)} {_moves[m]}"));

    /// <summary>
    /// Levels 3, 1, 3 give "1 3x2".
    /// </summary>
    private string LevelsText() =>
        _levels.Count == 0 ? "none" : string.Join(" ", _levels.GroupBy(l => l).OrderBy(g => g.Key).Select(g => g.Count() > 1 ? $"{g.Key}x{g.Count()}" : $"{g.Key}"));
}
