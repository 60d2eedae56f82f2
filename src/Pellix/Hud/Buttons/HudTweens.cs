using System.Numerics;
using Pellix.Engine;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Gameplay.Framing;

namespace Pellix.Hud.Buttons;

/// <summary>The HUD's recurring animations: a pulsing fade, a blinking glow and the camera shake.</summary>
public static class HudTweens
{
    /// <summary>An endless fade to half and back, in real time, so it keeps drawing the eye while paused.</summary>
    public static Tween AnimateFade(Node target) =>
        target.FadeTo(0.5f, 0.2f, TweenTime.Real).SetLoops(-1, LoopType.Yoyo);

    /// <summary>
    /// Half-second loops of the glow brightening while the button grows to 1.2, and back; when it ends or
    /// is killed the glow is dark and the button its own size again.
    /// </summary>
    public static Tween AnimateBlinkingImage(Node button, Node glow, int loops)
    {
        var startScale = button.LocalScale;
        glow.Alpha = 0;
        var sequence = button.Stage!.Tweens.Sequence(TweenTime.Real)
            .Append(glow.FadeTo(1, 0.5f, TweenTime.Real))
            .Join(button.ScaleTo(startScale * 1.2f, 0.5f, TweenTime.Real))
            .SetLoops(loops, LoopType.Yoyo)
            .SetTarget(button);
        return sequence.OnKill(() =>
        {
            if (glow.IsAlive)
            {
                glow.Alpha = 0;
            }

            if (button.IsAlive)
            {
                button.LocalScale = startScale;
            }
        });
    }

    /// <summary>Shakes the camera; its fitter waits meanwhile, and the camera returns to its place however the shake ends.</summary>
    /// <param name="scaler">The camera's fitter; none where no field is framed, as for a bar shown alone.</param>
    public static Tween DOCameraShake(Stage stage, PlaygroundCameraScaler? scaler, float duration, float strength, int vibrato)
    {
        var camera = stage.Camera;
        var start = camera.Position;
        if (scaler is not null)
        {
            scaler.Enabled = false;
        }

        var shake = stage.Tweens.Shake(() => camera.Position, p => camera.Position = p, duration, new Vector2(strength), vibrato);
        return shake.OnKill(() =>
        {
            camera.Position = start;
            if (scaler is { IsAlive: true })
            {
                scaler.Enabled = true;
            }
        });
    }
}
