namespace Pellix.Menus.Memberships;

/// <summary>How the membership pop-up is dismissed, chosen by the configuration.</summary>
public enum SubscriptionCloseButton
{
    Close = 0,
    SkipTrial = 1,
}
