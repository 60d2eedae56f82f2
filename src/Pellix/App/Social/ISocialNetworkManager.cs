namespace Pellix.App.Social;

/// <summary>Social login with its one-time diamond reward, the player's picture and name, and invitations.</summary>
public interface ISocialNetworkManager
{
    bool ReceivedReward { get; }

    int RewardValue { get; }

    bool IsLoggedIn { get; }

    Action<bool>? LoggedInStatusChangeHandler { get; set; }

    void Configure();

    void LogIn(Action<bool> callback);

    void LogOut();

    /// <summary>Calls back with the content path of the profile picture, or none.</summary>
    void GetUserPicture(Action<string?> callback);

    void GetUserInfo(Action<UserInfo?> callback);

    void InviteFriends();
}
