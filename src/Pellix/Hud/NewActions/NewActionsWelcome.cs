using Pellix.Engine;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Hud.Buttons;

namespace Pellix.Hud.NewActions;

/// <summary>Every button with power-ups new in the level welcomes them, the numbered buttons first, then the launcher's.</summary>
public static class NewActionsWelcome
{
    /// <param name="overlayParent">Where each power-up's flight is drawn, over the buttons.</param>
    /// <param name="bar">The HUD's power-up bar; only its buttons on show welcome.</param>
    public static Sequence Animate(Stage stage, Node overlayParent, PowerUpBar bar)
    {
        var sequence = stage.Tweens.Sequence(TweenTime.Real);
        AbstractMultipleActionButtonView[] buttons = [.. bar.ActionButtons, bar.ThrowerButton];
        foreach (var button in buttons.Where(b => b.IsActiveAndEnabled))
        {
            var duration = button.GetBlinkingDuration();
            if (duration != 0)
            {
                Welcome(stage, overlayParent, sequence, button, duration);
            }
        }

        return sequence;
    }

    private static void Welcome(Stage stage, Node overlayParent, Sequence sequence, AbstractMultipleActionButtonView button, int duration)
    {
        var entities = button.Entities is { Length: > 0 } members ? members
            : button.ActionEntity is { } single ? [single]
            : null;
        var overlay = stage.Templates.Instantiate<NewGameActionAnimation>(NewGameActionAnimation.TemplatePath, overlayParent);
        sequence.Append(overlay.Animate(button.ActionIcon.Node, entities))
            .AppendCallback(() => button.StartBlinkingAnimation(duration));
    }
}
