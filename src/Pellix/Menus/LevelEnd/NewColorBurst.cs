/*
 * Builds a short-lived drop of ring, disc and particles under the given parent and returns the
 * sequence that animates it. The sequence owns the drop: killing it destroys the node, while onEnd
 * runs only if it plays to its end. It runs on real time throughout.
 */
using System.Numerics;
using Pellix.Engine;
using Pellix.Engine.Drawing;
using Pellix.Engine.Particles;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Ui.Kit;

namespace Pellix.Menus.LevelEnd;

/// <summary>
/// The level's piece earns its colour: a drop starts in the piece's old colour, takes on each colour the
/// player destroyed, settles on the new one with a burst, and flies into the colouring button.
/// </summary>
public static class NewColorBurst
{
    public const string NodeName = "NewColor";
    public const float StepSeconds = 0.35f;

    public static Tween Play(Stage stage, Node parent, Node target, Color start, Color final, IReadOnlyList<Color> colors, Action onEnd)
    {
        var ring = new ShapeRenderer { Kind = ShapeKind.Circle, Size = new Vector2(108, 108), Color = Palette.Text };
        var disc = new ShapeRenderer { Kind = ShapeKind.Circle, Size = new Vector2(96, 96), Color = start };
        // Kept from playing when the node is enabled, so the burst waits for the callback after
        // the final colour.
        var burst = new ParticleEffect(ParticlePresets.Burst(final, 28) with { PlayOnEnable = false });
        var drop = new Node(NodeName) { DrawOrder = 900 };
        drop.Add(new Node("Ring") { ring });
        drop.Add(new Node("Disc") { disc });
        drop.Add(new Node("Burst") { burst });
        parent.Add(drop);
        drop.LocalScale = Vector2.Zero;
        var sequence = stage.Tweens.Sequence(TweenTime.Real).SetTarget(drop);
        sequence.Append(drop.ScaleTo(1, 0.3f, TweenTime.Real).SetEase(Ease.OutBack));
        // At most six colours are shown, which bounds the wait: the whole run takes 1.8 s with
        // none and 3.9 s with six or more.
        foreach (var color in colors.Take(6))
        {
            sequence.Append(disc.ColorTo(color, StepSeconds, TweenTime.Real));
        }

        sequence.Append(disc.ColorTo(final, StepSeconds, TweenTime.Real));
        sequence.AppendCallback(() => burst.Play());
        sequence.Append(drop.PunchScale(new Vector2(0.25f), 0.4f, 3, 0.5f, TweenTime.Real));
        sequence.AppendInterval(0.3f);
        // The target's position is read while building, so a target that moves afterwards is not
        // followed.
        sequence.Append(drop.MoveWorldTo(target.WorldPosition, 0.45f, TweenTime.Real).SetEase(Ease.InCubic));
        sequence.Join(drop.ScaleTo(0.35f, 0.45f, TweenTime.Real));
        sequence.OnComplete(onEnd);
        sequence.OnKill(drop.Destroy);
        return sequence;
    }
}
