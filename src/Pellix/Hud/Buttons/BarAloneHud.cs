using Pellix.Ecs;
using Pellix.Engine.Scenes;

namespace Pellix.Hud.Buttons;

/// <summary>
/// The HUD of a power-up bar shown without the game's HUD, for review: it knows only the bar's dialogs and
/// pauses the bar's level while one of them is open.
/// </summary>
public sealed class BarAloneHud : Script, IHudController
{
    private readonly List<Node> _dialogs = [];

    /// <summary>The contexts the bar is linked to; none before it is linked.</summary>
    public Contexts? Contexts { get; set; }

    public void HideDialogs()
    {
        foreach (var dialog in _dialogs)
        {
            dialog.SetActive(false);
        }
    }

    public void UpdateGameState() => ReplaceGameStateOnNextFrame(_dialogs.Any(d => d.ActiveSelf) ? GameState.Paused : GameState.Resumed);

    public void ReplaceGameStateOnNextFrame(GameState state) =>
        Stage.AtEndOfFrame(() =>
        {
            if (Contexts?.game is { hasGameState: true } game)
            {
                game.ReplaceGameState(state);
            }
        });

    public void RegisterDialog(Node dialog)
    {
        if (!_dialogs.Contains(dialog))
        {
            _dialogs.Add(dialog);
        }
    }
}
