namespace Pellix.Hud;

/// <summary>The resource paths of the in-game pop-ups, after the templates' common prefix.</summary>
public static class HudPaths
{
    public const string RescuePopUp = "PopUps/Game/RescuePopUp";
    public const string GameSettingsPopUpNew = "PopUps/Game/GameSettingsPopUpNew";
    public const string GameSettingsPopUp = "PopUps/Game/GameSettingsPopUp";
    public const string GameExitPopUp = "PopUps/Game/GameExitPopUp";
    public const string PreviewFolder = "Prefabs/Preview/";
}
