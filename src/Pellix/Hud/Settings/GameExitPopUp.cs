using Pellix.Engine.Scenes;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;
using Pellix.Ui.Texts;

namespace Pellix.Hud.Settings;

/// <summary>
/// The short way out of a game: play on, restart or exit, and nothing else. It reports no event; closing it
/// leaves the game as it is.
/// </summary>
public sealed class GameExitPopUp : PopUp
{
    public MenuController? menuController { get; set; }

    public bool destroyedOnClose { get; set; } = true;

    public static Node Build()
    {
        var popUp = new GameExitPopUp();
        var texts = new LocalizedTexts();
        var panel = new PopUpPanel(string.Empty, onClose: popUp.ClosePopUp)
        {
            SettingsViews.WaysOut(texts, popUp.Restart, popUp.Exit, popUp.Continue),
        };
        texts.Title(panel, "GameSettingsPopUp.Title");
        return PopUpFrame.Build("GameExitPopUp", popUp, panel, texts);
    }

    public void Continue()
    {
        ClosePopUp();
        menuController?.ResumeGame();
    }

    public void Restart()
    {
        ClosePopUp();
        menuController?.RestartGame();
    }

    public void Exit() => menuController?.LoadLevelsMenu();

    protected override void OnClosePopUp() => CloseBase(destroyedOnClose);
}
