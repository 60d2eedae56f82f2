/*
 * Fills the account window with two independent requests, one for the picture and one for the
 * name, and passes invitations and the log-out on to the social network manager. Setup must supply
 * the manager before Start. Either answer may come first or not at all, and the views keep what
 * they were built with until then.
 */
using Pellix.App.Social;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.PopUps;

namespace Pellix.Menus.Social;

/// <summary>The account pop-up: the player's picture and name, an invitation and the log-out.</summary>
[Inject]
public sealed partial class FacebookPopUp(ImageView userImage, Node userImageLoadingIndicator, TextView userName) : PopUp
{
    private ISocialNetworkManager _socialNetworkManager = null!;

    public string UserName => userName.Text;

    public string? UserImage => userImage.Source;

    public void InviteFriends() => _socialNetworkManager.InviteFriends();

    public void LogOut()
    {
        _socialNetworkManager.LogOut();
        ClosePopUp();
    }

    protected override void Start()
    {
        // Shown before the request, so an immediate answer can hide it again.
        userImageLoadingIndicator.SetActive(true);

        // An answer that comes after the pop-up has gone touches nothing.
        _socialNetworkManager.GetUserPicture(picture =>
        {
            if (IsAlive && Node.ActiveInHierarchy)
            {
                userImageLoadingIndicator.SetActive(false);
                userImage.Source = picture;
            }
        });
        _socialNetworkManager.GetUserInfo(info =>
        {
            // Missing user info leaves the name line as it was.
            if (IsAlive && Node.ActiveInHierarchy && info is not null)
            {
                userName.Text = info.name;
            }
        });
    }

    private void Setup(ISocialNetworkManager socialNetworkManager) => _socialNetworkManager = socialNetworkManager;
}
