namespace Pellix.Progression.Leaderboards;

/// <summary>How a report combines with the stored value: totals add up, balances keep their highest.</summary>
public enum LeaderboardAction
{
    Add = 0,
    GetHighest = 1,
}
