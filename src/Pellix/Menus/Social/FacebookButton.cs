/*
 * Switches a button between a locked look with a reward and a logged-in look with a picture,
 * following the state held by the social network manager. UpdateData does the switching and is
 * reached from Start, from the manager's status event, from the answer to a click and from a short
 * wait for a restored login. Awake subscribes to the manager, so Setup must have run before it.
 * Answers that arrive late are checked against the component's life before they touch the views.
 */
using System.Globalization;
using Pellix.App.Localization;
using Pellix.App.Social;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;
using Pellix.Menus.MainMenu;
using Pellix.Ui.PopUps;

namespace Pellix.Menus.Social;

/// <summary>
/// The social-login button: locked with its one-time reward until the player logs in, then the player's
/// picture, which opens the account pop-up. A login restored shortly after the start still shows.
/// </summary>
[Inject]
public sealed partial class FacebookButton(FacebookButtonParts parts) : Script
{
    public const float LoginWaitSeconds = 5;
    public const float ErrorNoticeSeconds = 2;

    private ISocialNetworkManager _socialNetworkManager = null!;
    private PopUpManager _popUpManager = null!;
    private ILocalization _localization = null!;

    public FacebookButtonParts Parts => parts;

    public void HandleFacebookClick()
    {
        if (_socialNetworkManager.IsLoggedIn)
        {
            _popUpManager.ShowFacebookPopUp(Node, Node);
            return;
        }

        _socialNetworkManager.LogIn(success =>
        {
            // The login can outlast the menu, and its answer must not write to views of a
            // destroyed button.
            if (!IsAlive)
            {
                return;
            }

            UpdateData(success);
            if (!success)
            {
                ShowLogInError().Forget();
            }
        });
    }

    /// <summary>
    /// Sets both containers from the one flag, so exactly one is active afterwards and repeated
    /// calls end in the same look. A call with true also requests the picture again.
    /// </summary>
    public void UpdateData(bool isLoggedIn)
    {
        App.Logging.Log.Debug(string.Format(CultureInfo.InvariantCulture, "UpdateData: {0}", isLoggedIn));
        parts.LockedStatusContainer.SetActive(!isLoggedIn);
        parts.LoggedInStatusContainer.SetActive(isLoggedIn);
        if (isLoggedIn)
        {
            ShowProfilePicture();
        }
        else
        {
            ShowReward();
        }
    }

    protected override void Awake() => _socialNetworkManager.LoggedInStatusChangeHandler += UpdateData;

    protected override void Start()
    {
        UpdateData(_socialNetworkManager.IsLoggedIn);
        // Runs beside the menu without holding up Start; the look for the current state is already
        // in place.
        WaitForRestoredLogin().Forget();
    }

    protected override void OnDestroy()
    {
        // A button never shown was never hooked up.
        if (_socialNetworkManager is { } manager)
        {
            manager.LoggedInStatusChangeHandler -= UpdateData;
        }
    }

    // A saved login may come back a little after the menu is up.
    private async Task WaitForRestoredLogin()
    {
        var token = UntilDestroyed;
        // Cancellation also satisfies the condition, so the polling ends with the button and does
        // not run on in the scheduler.
        var wait = Stage.Scheduler.Until(() => _socialNetworkManager.IsLoggedIn || token.IsCancellationRequested);
        var timedOut = await Stage.Scheduler.AtMost(wait, LoginWaitSeconds, Stage.Log).WhileAlive(this);
        // After a timeout the look stays as it is. A login that comes later still arrives through
        // the status event.
        if (!timedOut)
        {
            UpdateData(_socialNetworkManager.IsLoggedIn);
        }
    }

    private void ShowProfilePicture()
    {
        // Turned on before the request, so an answer given at once can still turn it off.
        parts.LoadingIndicator.SetActive(true);
        _socialNetworkManager.GetUserPicture(picture =>
        {
            if (!IsAlive)
            {
                return;
            }

            parts.LoadingIndicator.SetActive(false);
            parts.ProfileImage.Source = picture;
        });
    }

    private void ShowReward()
    {
        // The plain logo and the reward exclude each other: a reward already received leaves the
        // logo, otherwise the badge shows, for example, +50 for a reward of 50.
        var received = _socialNetworkManager.ReceivedReward;
        parts.RewardContainer.SetActive(!received);
        parts.FacebookLogo.SetActive(received);
        parts.RewardValueText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", _socialNetworkManager.RewardValue);
    }

    /// <summary>
    /// Fetches the text first and shows the notice only while the button is alive, since it is
    /// anchored to the button's node.
    /// </summary>
    private async Task ShowLogInError()
    {
        var text = await _localization.GetString("FacebookPopUp.ErrorDescription").WhileAlive(this);
        _popUpManager.ShowAutoPopUp(Node, text, ErrorNoticeSeconds);
    }

    private void Setup(ISocialNetworkManager socialNetworkManager, PopUpManager popUpManager, ILocalization localization)
    {
        _socialNetworkManager = socialNetworkManager;
        _popUpManager = popUpManager;
        _localization = localization;
    }
}
