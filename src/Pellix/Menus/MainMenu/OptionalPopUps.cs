using Pellix.Engine;
using Pellix.Engine.Scenes;
using Pellix.Ui.PopUps;

namespace Pellix.Menus.MainMenu;

/// <summary>
/// Pop-ups the menu opens only where the game has them (the piggy bank's and the membership offer): one
/// that is not registered is simply not shown.
/// </summary>
public static class OptionalPopUps
{
    public const string PiggyBankPopUpPath = "PopUps/PiggyBankPopUp";
    public const string SubscriptionPopUpPath = "PopUps/SubscriptionPopUp";

    public static PopUp? Show(Stage stage, string path, Node? destination)
    {
        var fullPath = PopUpPaths.Prefix + path;
        if (!stage.Templates.Has(fullPath) || stage.FindNode(PopUpManager.PopUpCanvasName) is not { } canvas)
        {
            return null;
        }

        var popUp = stage.Templates.Instantiate(fullPath, canvas).GetComponent<PopUp>();
        if (popUp is not null)
        {
            popUp.AnimationDestinationObject = destination;
        }

        return popUp;
    }
}
