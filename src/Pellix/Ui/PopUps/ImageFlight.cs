/*
 * Builds the tween that carries a copy of an image across the interface, while the image itself
 * stays in its layout. ToTarget works out a final scale from the target's size, ToPosition keeps
 * scale 1, and both hand over to Build, which creates the copy and its whole sequence.
 */
using System.Numerics;
using Pellix.Engine;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;

namespace Pellix.Ui.PopUps;

/// <summary>A copy of an image flies to a target, swells on the way, pulses three times on arrival, then goes. Real time.</summary>
public static class ImageFlight
{
    public static Tween ToTarget(Stage stage, ImageView image, Node parent, Node target, float duration, bool scaleToTarget, bool hideSource)
    {
        // Stays 1 if either node has no widget or the source has a zero side, which would
        // otherwise be a divisor.
        var scale = 1f;
        if (scaleToTarget && target.GetComponent<Widget>() is { } targetWidget && image.Node.GetComponent<Widget>() is { } source && source.Size.X > 0 && source.Size.Y > 0)
        {
            // The smaller ratio keeps the copy inside the target on both axes: a 50 by 50 image
            // flying to a 40 by 30 target ends at 0.6.
            scale = MathF.Min(targetWidget.Size.X / source.Size.X, targetWidget.Size.Y / source.Size.Y);
        }

        return Build(stage, image, parent, target.WorldPosition, duration, scale, hideSource);
    }

    public static Tween ToPosition(Stage stage, ImageView image, Node parent, Vector2 target, float duration, bool hideSource) =>
        Build(stage, image, parent, target, duration, 1f, hideSource);

    private static Tween Build(Stage stage, ImageView image, Node parent, Vector2 target, float duration, float scale, bool hideSource)
    {
        var size = image.Node.GetComponent<Widget>()?.Size ?? new Vector2(48, 48);
        var copy = FlightCopy.OfImage(image.Source ?? string.Empty, size, stage.Resources);
        parent.Add(copy);
        // Converted through world space, because the copy hangs under parent and not under the
        // image's own node.
        copy.LocalPosition = parent.WorldToLocal(image.Node.WorldPosition);
        if (hideSource)
        {
            image.Node.Alpha = 0;
        }

        // With a duration of 1.2 the copy moves for 1.2 s, growing to 2.5 until 0.6 s and
        // shrinking to scale by 1.2 s. Three pulses of 0.3 s follow, so the sequence lasts 2.1 s.
        var flight = stage.Tweens.Sequence(TweenTime.Real)
            .Append(copy.MoveWorldTo(target, duration, TweenTime.Real).SetEase(Ease.InOutCubic))
            .Join(copy.ScaleTo(2.5f, duration / 2, TweenTime.Real))
            .Insert(duration / 2, copy.ScaleTo(scale, duration / 2, TweenTime.Real));
        for (var pulse = 0; pulse < 3; pulse++)
        {
            flight.Append(copy.ScaleTo(1.5f * scale, 0.15f, TweenTime.Real)).Append(copy.ScaleTo(scale, 0.15f, TweenTime.Real));
        }

        return flight.AppendCallback(copy.Destroy).SetTarget(copy);
    }
}
