namespace Pellix.Menus.MainMenu;

/// <summary>Whether a main-menu start offers the membership.</summary>
public static class SubscriptionRule
{
    /// <param name="days">Whole days since the first launch.</param>
    /// <param name="probability">The remote chance for starts after the launch.</param>
    /// <param name="draw">A uniform draw in [0, 1].</param>
    public static bool IsShowSubscription(int days, float probability, float draw, bool hasSubscription, bool isAvailable, bool isAppLaunch)
    {
        if (hasSubscription || !isAvailable)
        {
            return false;
        }

        return isAppLaunch ? days >= 1 : probability > draw;
    }

    public static int DaysSince(DateTime? firstLaunch, DateTime today) =>
        firstLaunch is { } first ? (int)(today.Date - first.Date).TotalDays : 0;
}
