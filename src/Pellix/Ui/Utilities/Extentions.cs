using Pellix.Engine.Scenes;

namespace Pellix.Ui.Utilities;

/// <summary>Frame-loop helpers for scene components.</summary>
public static class Extentions
{
    /// <summary>
    /// Runs the action when called in a frame in which the back key is down. Escape is this game's back key
    /// on every platform it runs on, so the check is never switched off.
    /// </summary>
    public static void CheckBackButton(this Component component, Action? action)
    {
        if (component.Stage.Input.BackHeld)
        {
            action?.Invoke();
        }
    }
}
