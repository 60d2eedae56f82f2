/*
 * Opens the daily bonus pop-up from its template path and gives it the callback that it runs after
 * the manager has applied a bonus.
 */
using Pellix.Engine.Scenes;
using Pellix.Progression.DailyBonuses;
using Pellix.Ui.PopUps;

namespace Pellix.Menus.DailyBonus;

/// <summary>The pop-up manager's show operation for the daily bonus.</summary>
public static class DailyBonusPopUps
{
    public static DailyBonusPopUp ShowDailyBonusPopUp(this PopUpManager popUps, Node parent, OnBonusReceive? onBonusReceive, Node? destination)
    {
        var popUp = popUps.ShowPopUp<DailyBonusPopUp>(parent, DailyBonusPopUpParts.PopUpPath, destination);
        popUp.onBonusReceive = onBonusReceive;
        return popUp;
    }
}
