/*
 * Extension methods that pair in-game pop-up types with their template paths, show them through
 * the manager and hand over the menu controller or level they work with.
 */
using Pellix.Engine.Scenes;
using Pellix.Hud.Preview;
using Pellix.Hud.Rescue;
using Pellix.Hud.Settings;
using Pellix.Ui.PopUps;

namespace Pellix.Hud;

/// <summary>The manager's ways to open the in-game pop-ups, kept with the HUD that owns them.</summary>
public static class HudPopUps
{
    public static RescueGamePopUp ShowRescuePopUp(this PopUpManager popUps, Node parent) =>
        popUps.ShowPopUp<RescueGamePopUp>(parent, HudPaths.RescuePopUp);

    public static GameSettingsPopUpNew ShowGameSettingsPopUp(this PopUpManager popUps, Node parent, MenuController menuController, Node? destination = null)
    {
        var popUp = popUps.ShowPopUp<GameSettingsPopUpNew>(parent, HudPaths.GameSettingsPopUpNew, destination);
        // Assigned after ShowPopUp returns, so pop-up code that runs during that call can't rely
        // on menuController yet.
        popUp.menuController = menuController;
        return popUp;
    }

    public static GameExitPopUp ShowGameExitPopUp(this PopUpManager popUps, Node parent, MenuController menuController)
    {
        var popUp = popUps.ShowPopUp<GameExitPopUp>(parent, HudPaths.GameExitPopUp);
        popUp.menuController = menuController;
        return popUp;
    }

    public static GamePreview ShowLevelPreviewPopUp(this PopUpManager popUps, Node parent, Core.Level level)
    {
        var popUp = popUps.ShowPopUp<GamePreview>(parent, GamePreview.TemplatePath);
        // As with the controllers above, the level arrives only after the preview has been shown.
        popUp.level = level;
        return popUp;
    }
}
