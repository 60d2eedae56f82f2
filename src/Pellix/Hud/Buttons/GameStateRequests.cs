using Pellix.Ecs;
using Pellix.Engine;

namespace Pellix.Hud.Buttons;

/// <summary>Game-state changes asked for by buttons take effect at the end of the frame that asked.</summary>
public static class GameStateRequests
{
    public static void ReplaceOnNextFrame(Stage stage, Contexts? contexts, GameState state) =>
        stage.AtEndOfFrame(() =>
        {
            if (contexts?.game is { hasGameState: true } game)
            {
                game.ReplaceGameState(state);
            }
        });

    /// <summary>Through the HUD when there is one, so it can keep its own books; straight to the game otherwise.</summary>
    public static void Request(IHudController? hud, Stage stage, Contexts? contexts, GameState state)
    {
        if (hud is not null)
        {
            hud.ReplaceGameStateOnNextFrame(state);
        }
        else
        {
            ReplaceOnNextFrame(stage, contexts, state);
        }
    }
}
