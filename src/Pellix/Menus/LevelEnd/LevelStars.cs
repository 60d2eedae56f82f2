using Pellix.Core;

namespace Pellix.Menus.LevelEnd;

/// <summary>Which of a level's stars a score reaches, and which of them are reached for the first time.</summary>
public static class LevelStars
{
    public static int Reached(Level level, int score) => level.Stars?.Count(star => star.Score <= score) ?? 0;

    public static Star[] Ordered(Level level) => level.Stars?.OrderBy(star => star.Score).ToArray() ?? [];

    /// <summary>
    /// The stars this game reached that no earlier game did, cheapest first. The game is already stored, so it
    /// is the one stored game with this many stars; the best of the others are the stars already paid for.
    /// </summary>
    public static Star[] New(Level level, int score, IReadOnlyCollection<GameStatistics>? games)
    {
        var reached = Reached(level, score);
        if (games is null || games.Count(game => game.StarsNumber == reached) != 1)
        {
            return [];
        }

        var best = games.Where(game => game.StarsNumber != reached).Select(game => game.StarsNumber).DefaultIfEmpty(0).Max();
        var count = Math.Max(reached - best, 0);
        return count > 0 ? Ordered(level).Skip(best).Take(count).ToArray() : [];
    }

    /// <summary>The diamonds each new star brings, by its place among the level's stars.</summary>
    public static SortedDictionary<int, int> StarDiamonds(Level level, IEnumerable<Star> newStars)
    {
        var ordered = Ordered(level);
        var diamonds = new SortedDictionary<int, int>();
        foreach (var star in newStars.Where(star => star.PiggyBank > 0))
        {
            diamonds[Array.IndexOf(ordered, star)] = star.PiggyBank;
        }

        return diamonds;
    }
}
