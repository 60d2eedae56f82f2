namespace Pellix.Progression.Leaderboards;

/// <summary>The platform's game services as far as the game uses them: who is signed in, and its leaderboard screen.</summary>
public interface IGameServices
{
    bool IsUserAuthenticated { get; }

    void ShowLeaderboardUI();
}
