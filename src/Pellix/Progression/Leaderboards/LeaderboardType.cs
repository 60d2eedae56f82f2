/*
 * Lists the leaderboards that SocialGamingNetworkManager keeps.
 */
namespace Pellix.Progression.Leaderboards;

public enum LeaderboardType
{
    HighestScore = 0,
    MostStars = 1,
    MostPassedLevels = 2,
    MostDiamonds = 3,
    MostCoins = 4,
}
