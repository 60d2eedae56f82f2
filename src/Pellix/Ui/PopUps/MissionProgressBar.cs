using System.Globalization;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;

namespace Pellix.Ui.PopUps;

/// <summary>
/// A bar over a range of whole values, with a "current / maximum" caption, or one that counts the steps
/// taken of the range. An animation to a value takes its share of the time the whole range would take,
/// so a step of a long range is quick.
/// </summary>
public sealed class MissionProgressBar(ProgressBar bar, TextView? caption = null) : Component
{
    private string? _stepsFormat;

    public float Minimum { get; set; }

    public float Maximum { get; set; } = 1;

    public float Current { get; private set; }

    public float Value => bar.Value;

    /// <summary>Shows the caption as steps taken and steps in the range ({0} and {1}) instead of the raw values.</summary>
    public void CountSteps(string format)
    {
        _stepsFormat = format;
        Draw(Current);
    }

    public void SetCurrent(float value)
    {
        Current = value;
        Draw(value);
    }

    public Tween AnimateCurrent(float value, float fullRangeSeconds)
    {
        var from = Current;
        Current = value;
        var range = Math.Max(1, Maximum - Minimum);
        var seconds = fullRangeSeconds * Math.Min(1, Math.Abs(value - from) / range);
        var shown = from;
        return Stage.Tweens.To(() => shown, v => Draw(shown = v), value, seconds).SetEase(Ease.Linear).SetTarget(Node);
    }

    private void Draw(float value)
    {
        var range = Maximum - Minimum;
        bar.Value = range <= 0 ? 1 : (value - Minimum) / range;
        if (caption is not null)
        {
            var shown = (int)MathF.Round(Math.Clamp(value, Minimum, Maximum));
            caption.Text = _stepsFormat is null
                ? FormattableString.Invariant($"{shown:N0} / {Maximum:N0}")
                : string.Format(CultureInfo.InvariantCulture, _stepsFormat, shown - (int)Minimum, (int)(Maximum - Minimum));
        }
    }
}
