/*
 * Opens the menus' pop-ups through the pop-up manager, pairing each pop-up type with its template
 * path. Where a pop-up needs data, the method shows it first and then writes the properties on the
 * returned instance. That order counts on the pop-up's Start running later, since Start reads
 * those values.
 */
using Pellix.Engine.Scenes;
using Pellix.Menus.Memberships;
using Pellix.Menus.PiggyBank;
using Pellix.Menus.Social;
using Pellix.Progression.PiggyBank;
using Pellix.Ui.PopUps;

namespace Pellix.Menus;

/// <summary>The pop-up manager's show operations for the menus' pop-ups.</summary>
public static class MenuPopUps
{
    /// <summary>
    /// MenuTemplates registers this template under PopUpPaths.Prefix plus the same constant, so the
    /// two must stay in step.
    /// </summary>
    public static SubscriptionPopUp ShowSubscriptionPopUp(this PopUpManager popUps, Node parent) =>
        popUps.ShowPopUp<SubscriptionPopUp>(parent, MembershipTemplates.PopUpPath);

    public static FacebookPopUp ShowFacebookPopUp(this PopUpManager popUps, Node parent, Node? destination) =>
        popUps.ShowPopUp<FacebookPopUp>(parent, FacebookTemplates.PopUpPath, destination);

    /// <summary>
    /// With a null status the pop-up's Status is left alone and it works out its state from the
    /// bank; a given status takes precedence over that.
    /// </summary>
    public static PiggyBankPopUp ShowPiggyBankPopUp(this PopUpManager popUps, Node parent, PiggyBankStatus? status, Node? destination)
    {
        var popUp = popUps.ShowPopUp<PiggyBankPopUp>(parent, PiggyBankTemplates.PopUpPath, destination);
        if (status is { } given)
        {
            popUp.Status = given;
        }

        return popUp;
    }

    public static PiggyBankBonusPopUp ShowPiggyBankBonusPopUp(this PopUpManager popUps, Node parent, int bonusDiamonds)
    {
        // BonusDiamonds has a default of 20 in the pop-up, which this assignment replaces before
        // the description and the "+" value are built.
        var popUp = popUps.ShowPopUp<PiggyBankBonusPopUp>(parent, PiggyBankTemplates.BonusPopUpPath);
        popUp.BonusDiamonds = bonusDiamonds;
        return popUp;
    }

    public static PiggyBankInfoPopUp ShowPiggyBankInfoPopUp(this PopUpManager popUps, Node parent, DiamondsCollectionContainer container)
    {
        var popUp = popUps.ShowPopUp<PiggyBankInfoPopUp>(parent, PiggyBankTemplates.InfoPopUpPath);
        popUp.DiamondsCollectionContainer = container;
        return popUp;
    }

    public static PiggyBankResetConfirmationPopUp ShowPiggyBankResetConfirmationPopUp(this PopUpManager popUps, Node parent, string title, string description, int diamonds, bool showsCancelButton)
    {
        var popUp = popUps.ShowPopUp<PiggyBankResetConfirmationPopUp>(parent, PiggyBankTemplates.ResetConfirmationPopUpPath);
        popUp.Title = title;
        popUp.Description = description;
        popUp.Diamonds = diamonds;
        popUp.ShowsCancelButton = showsCancelButton;
        return popUp;
    }
}
