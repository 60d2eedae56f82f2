namespace Pellix.Progression.Leaderboards;

/// <summary>No platform account here: nobody is signed in, so the leaderboards keep only their local values.</summary>
public sealed class LocalGameServices : IGameServices
{
    public bool IsUserAuthenticated => false;

    public void ShowLeaderboardUI()
    {
    }
}
