using Pellix.Ecs;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;

namespace Pellix.Hud;

/// <summary>
/// The bottom panels as they follow the turn: the phase's panels slide up and take presses, the others
/// slide down out of sight and go. A new phase replaces the slide still running.
/// </summary>
public sealed class TurnPanels(HudLayout layout)
{
    private Tween? _animation;

    public void Show(TweenRunner tweens, GamePhase phase)
    {
        _animation?.Kill();
        var sequence = tweens.Sequence();
        Node[] both = layout.UndoPanel is { } undo ? [undo] : [];
        Node[] all = [layout.ReadyPanel, layout.PlayingPanel, .. both];
        Node[] shown = phase switch
        {
            GamePhase.Ready => [layout.ReadyPanel, .. both],
            GamePhase.Playing => [layout.PlayingPanel, .. both],
            _ => [],
        };
        foreach (var panel in all.Except(shown))
        {
            sequence.Join(Hide(tweens, panel));
        }

        foreach (var panel in shown)
        {
            panel.SetActive(true);
            TakePresses(panel, true);
            sequence.Join(Move(tweens, panel, 0));
        }

        sequence.OnComplete(() => _animation = null);
        _animation = sequence;
    }

    public void Kill() => _animation?.Kill();

    // A panel on its way out takes no presses: a press meant for the turn that ended would act on the next.
    private static Tween Hide(TweenRunner tweens, Node panel)
    {
        TakePresses(panel, false);
        return tweens.Sequence()
            .Append(Move(tweens, panel, MenuController.PanelHiddenY))
            .AppendCallback(() => panel.SetActive(false));
    }

    private static void TakePresses(Node panel, bool takes) => panel.FindChild(MenuController.PressGuardName)?.SetActive(!takes);

    private static Tween Move(TweenRunner tweens, Node panel, float y)
    {
        var widget = panel.RequireComponent<Widget>();
        return tweens.To(() => widget.Position.Y, v => widget.Position = widget.Position with { Y = v }, y, MenuController.PanelSeconds);
    }
}
