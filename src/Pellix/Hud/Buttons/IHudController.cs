using Pellix.Engine.Scenes;

namespace Pellix.Hud.Buttons;

/// <summary>
/// What the power-up buttons ask of the HUD controller: it knows every dialog and pop-up over the game,
/// so it alone decides whether the game may run.
/// </summary>
public interface IHudController
{
    /// <summary>Hides every dialog registered with the HUD.</summary>
    void HideDialogs();

    /// <summary>Paused while any dialog or pop-up is open, else resumed.</summary>
    void UpdateGameState();

    /// <summary>Replaces the game state once the current frame is over.</summary>
    void ReplaceGameStateOnNextFrame(GameState state);

    /// <summary>Lets the HUD hide this dialog with the others.</summary>
    void RegisterDialog(Node dialog);
}
