using System.Numerics;
using Pellix.Engine;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;

namespace Pellix.Ui.PopUps;

/// <summary>
/// The steps both reward pop-ups reveal with: a part fades and folds away, another grows in and punches,
/// and the prize pulses until the player takes it. Heights are the widget's height in its column.
/// </summary>
public static class RewardReveal
{
    public const float FadeSeconds = 0.5f;
    public const float GrowSeconds = 0.5f;
    public const float ScaleSeconds = 0.25f;

    /// <summary>Fades the node out, folds its height away when it has one, then hides it ready for a later show.</summary>
    public static Sequence FadeAndHide(Stage stage, Node node, bool fold = false)
    {
        var widget = node.GetComponent<Widget>();
        var height = widget?.SizeDelta.Y ?? 0;
        var sequence = stage.Tweens.Sequence().SetTarget(node);
        sequence.Append(stage.Tweens.To(() => node.Alpha, a => node.Alpha = a, 0, FadeSeconds).From(1));
        if (fold && widget is not null)
        {
            sequence.Append(Height(stage, widget, 0, GrowSeconds));
        }

        sequence.AppendCallback(() =>
        {
            node.SetActive(false);
            node.Alpha = 1;
            if (widget is not null)
            {
                widget.SizeDelta = widget.SizeDelta with { Y = height };
            }
        });
        return sequence;
    }

    /// <summary>
    /// Shows the node from nothing: its place in the column (its own widget, or <paramref name="slot"/> when it sits in
    /// one) grows to <paramref name="preferredHeight"/> (none when 0), then it scales up and punches.
    /// </summary>
    public static Sequence ShowAndPunch(Stage stage, Node node, float preferredHeight, Widget? slot = null)
    {
        var widget = slot ?? node.GetComponent<Widget>();
        var sequence = stage.Tweens.Sequence().SetTarget(node);
        sequence.AppendCallback(() =>
        {
            if (preferredHeight > 0 && widget is not null)
            {
                widget.SizeDelta = widget.SizeDelta with { Y = 0 };
            }

            node.LocalScale = Vector2.Zero;
            node.SetActive(true);
        });
        if (preferredHeight > 0 && widget is not null)
        {
            sequence.Append(Height(stage, widget, preferredHeight, GrowSeconds));
        }

        sequence.Append(node.ScaleTo(1, ScaleSeconds).SetEase(Ease.InCubic));
        sequence.Append(node.PunchScale(new Vector2(1.1f), ScaleSeconds, 3, 0.5f));
        return sequence;
    }

    /// <summary>A soft beat of the node's scale, then a rest, for ever.</summary>
    public static Sequence Pulse(Stage stage, Node node, float beatSeconds, float restSeconds)
    {
        var sequence = stage.Tweens.Sequence().SetTarget(node);
        sequence.Append(node.PunchScale(new Vector2(0.15f), beatSeconds, 3, 0));
        sequence.AppendInterval(restSeconds);
        return sequence.SetLoops(-1);
    }

    /// <summary>The reward pop-ups' pulse of icon and button.</summary>
    public static Sequence AnimatePulse(Stage stage, Node node) => Pulse(stage, node, 4, 2);

    /// <summary>Fades the text out, swaps it, and fades it back.</summary>
    public static Sequence ChangeTitle(Stage stage, TextView text, string? title)
    {
        var node = text.Node;
        var sequence = stage.Tweens.Sequence().SetTarget(node);
        sequence.Append(node.FadeTo(0, 0.25f));
        sequence.AppendCallback(() => text.Text = title ?? string.Empty);
        sequence.Append(node.FadeTo(1, 0.25f));
        return sequence;
    }

    private static ValueTween<float> Height(Stage stage, Widget widget, float height, float seconds) =>
        stage.Tweens.To(() => widget.SizeDelta.Y, y => widget.SizeDelta = widget.SizeDelta with { Y = y }, height, seconds);
}
