using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;

namespace Pellix.Menus.Social;

/// <summary>The social-login button's two looks: locked (logo or reward) and logged in (picture).</summary>
public sealed record FacebookButtonParts(
    Node LockedStatusContainer,
    Node RewardContainer,
    Node FacebookLogo,
    Node LoggedInStatusContainer,
    Node LoadingIndicator,
    TextView RewardValueText,
    ImageView ProfileImage);
