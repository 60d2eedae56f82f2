/*
 * Connects the game to the local social network and keeps a little state of its own: whether the
 * login reward was paid, and the name and picture of the current login. Configure starts the
 * network, LogIn pays the reward and reports, and the two profile getters fill their cached value
 * on first use through Query, which turns an error or unreadable answer into null. LogOut empties
 * the cached profile but leaves the reward flag, so a second login pays nothing.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pellix.App.Wallet;
using Pellix.Data.Preferences;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;
using Pellix.Platform.Social;
using Pellix.Ui.Kit;

namespace Pellix.App.Social;

/// <summary>
/// Social login over the local social network. The first login pays <see cref="RewardValue"/> diamonds once;
/// the profile is fetched at most once per login. A failed or unreadable profile answer is logged and the
/// cached value, possibly none, is passed on.
/// </summary>
public sealed class FacebookSocialNetworkManager : ISocialNetworkManager
{
    public const string ReceivedRewardKey = "receivedFacebookLogInReward";
    public const string InviteMessage = "Join me in playing Zelmotra!";

    private readonly IPreferences _preferences;
    private readonly IWalletService _walletService;
    private readonly LocalSocialNetwork _network;
    private readonly EngineLog _log;
    private UserInfo? _userInfo;
    private string? _profilePicture;

    public FacebookSocialNetworkManager(IPreferences preferences, IWalletService walletService, LocalSocialNetwork network, EngineLog log)
    {
        _preferences = preferences;
        _walletService = walletService;
        _network = network;
        _log = log;
        ReceivedReward = preferences.GetBool(ReceivedRewardKey);
    }

    public bool ReceivedReward { get; private set; }

    public int RewardValue => 50;

    public bool IsLoggedIn => _network.IsLoggedIn;

    public Action<bool>? LoggedInStatusChangeHandler { get; set; }

    public void Configure()
    {
        if (_network.IsInitialized)
        {
            _network.ActivateApp();
            return;
        }

        _network.Initialize(() =>
        {
            // Initialize's callback carries no result, so the state is read again here to tell
            // success from failure.
            if (_network.IsInitialized)
            {
                _network.ActivateApp();
            }
            else
            {
                Logging.Log.Debug("Failed to Initialize the Facebook SDK");
            }
        });
    }

    public void LogIn(Action<bool> callback)
    {
        if (_network.IsLoggedIn)
        {
            return;
        }

        _network.LogIn(() =>
        {
            var loggedIn = _network.IsLoggedIn;
            // Neither task is awaited, so the flag is set in memory at once and a further login in
            // this session already sees it. A fresh wallet's 50 diamonds become 100.
            if (loggedIn && !ReceivedReward)
            {
                _walletService.IncreaseValue(InGameCurrency.Diamond.GetCurrencyId(), RewardValue).Forget();
                ReceivedReward = true;
                _preferences.SetBoolAsync(ReceivedRewardKey, true).Forget();
            }

            callback(loggedIn);
        });
    }

    public void LogOut()
    {
        // The network goes first, so the handler below hears the state after logout. Clearing both
        // fields keeps one player's profile from showing up after the next login.
        _network.LogOut();
        _userInfo = null;
        _profilePicture = null;
        LoggedInStatusChangeHandler?.Invoke(_network.IsLoggedIn);
    }

    public void GetUserPicture(Action<string?> callback)
    {
        if (!_network.IsLoggedIn)
        {
            return;
        }

        // The answer only has to exist; what gets cached is the built-in icon. After a failure the
        // field stays null, so the next call asks again.
        if (_profilePicture is null && Query(LocalSocialNetwork.PictureQuery) is not null)
        {
            _profilePicture = Icons.Profile;
        }

        callback(_profilePicture);
    }

    public void GetUserInfo(Action<UserInfo?> callback)
    {
        if (!_network.IsLoggedIn)
        {
            return;
        }

        // The kind is checked before GetValue, which throws on a non-string. An answer of {"name":
        // 5}, a missing name or an array leaves _userInfo null.
        if (_userInfo is null && Query(LocalSocialNetwork.NameQuery) is JsonObject answer && answer["name"]?.GetValueKind() == JsonValueKind.String)
        {
            _userInfo = new UserInfo(answer["name"]!.GetValue<string>());
            Logging.Log.Debug(_userInfo.name);
        }

        callback(_userInfo);
    }

    public void InviteFriends() => _network.Invite(InviteMessage);

    private JsonNode? Query(string query)
    {
        var (json, error) = _network.Query(query);
        if (error is not null || json is null)
        {
            Logging.Log.Error(error ?? $"No answer to {query}");
            return null;
        }

        try
        {
            // The JSON text null parses without an exception and also returns null, which both
            // callers treat as no answer.
            return JsonNode.Parse(json);
        }
        catch (JsonException e)
        {
            _log.Warning($"Unreadable answer to {query}: {e.Message}");
            return null;
        }
    }
}
