namespace Pellix.Menus.LevelEnd;

/// <summary>Which bonus button a finished game offers.</summary>
public static class WinBonusChoice
{
    /// <summary>
    /// A return keeps the first visit's choice (the video only while its reward is untaken). Otherwise levels
    /// from <paramref name="beginLevelNumber"/> with two stars or more offer one, now and then the offerwall,
    /// but never an offerwall that no network can show: that would be a button that does nothing.
    /// </summary>
    public static FinishMenuController.WinBonus Choose(Visit visit, float roll, bool isOfferwallAvailable)
    {
        if (visit.IsBackScene && visit.Stored is { } stored)
        {
            return stored switch
            {
                FinishMenuController.WinBonus.Rewarded when !visit.ReceivedReward => FinishMenuController.WinBonus.Rewarded,
                FinishMenuController.WinBonus.Offerwall => FinishMenuController.WinBonus.Offerwall,
                _ => FinishMenuController.WinBonus.None,
            };
        }

        if (visit.StarsNumber <= 1 || visit.LevelNumber < visit.BeginLevelNumber)
        {
            return FinishMenuController.WinBonus.None;
        }

        return roll <= visit.OfferwallProbability && isOfferwallAvailable
            ? FinishMenuController.WinBonus.Offerwall
            : FinishMenuController.WinBonus.Rewarded;
    }

    public sealed record Visit(
        bool IsBackScene,
        FinishMenuController.WinBonus? Stored,
        bool ReceivedReward,
        int StarsNumber,
        int LevelNumber,
        int BeginLevelNumber,
        float OfferwallProbability);
}
