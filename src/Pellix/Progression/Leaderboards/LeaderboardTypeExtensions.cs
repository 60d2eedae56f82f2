/*
 * Gives Leaderboard the settings key its value is stored under and the rule for combining a report
 * with it.
 */
namespace Pellix.Progression.Leaderboards;

/// <summary>The settings key and combine rule of each leaderboard.</summary>
public static class LeaderboardTypeExtensions
{
    /// <summary>None for a value outside the table.</summary>
    public static string? GetPreferencesKey(this LeaderboardType type) => type switch
    {
        LeaderboardType.HighestScore => "HighestScoreLeaderboard",
        LeaderboardType.MostStars => "MostStarsLeaderboard",
        LeaderboardType.MostPassedLevels => "MostPassedLevelsLeaderboard",
        LeaderboardType.MostDiamonds => "MostDiamondsLeaderboard",
        LeaderboardType.MostCoins => "MostCoinsLeaderboard",
        _ => null,
    };

    /// <summary>
    /// Coins and diamonds are reported as whole balances, so adding them up would count the same
    /// money repeatedly. Other values fall to Add.
    /// </summary>
    public static LeaderboardAction GetLeaderboardAction(this LeaderboardType type) =>
        type is LeaderboardType.MostDiamonds or LeaderboardType.MostCoins ? LeaderboardAction.GetHighest : LeaderboardAction.Add;
}
