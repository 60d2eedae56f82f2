namespace Pellix.Progression.Leaderboards;

public delegate void OnPassedLevelsRestore();

/// <summary>The platform leaderboards, each with a local copy of its value in the settings.</summary>
public interface ISocialGamingNetworkManager
{
    bool IsUserAuthenticated { get; }

    /// <summary>Raised on the main thread once passed levels came back from the platform.</summary>
    event OnPassedLevelsRestore? OnPassedLevelsRestoreHandler;

    void AuthenticateUser();

    /// <summary>False, opening nothing, when nobody is signed in.</summary>
    bool ShowLeaderboards();

    void ReportHighestScore(int score);

    void ReportMostStars(int stars);

    void ReportNewPassedLevel();
}
