using System.Globalization;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using FillImage = Pellix.Engine.Widgets.ProgressBar;

namespace Pellix.Ui.Progress;

/// <summary>
/// A value between two bounds, shown as the fill of a mask image and, when asked, as a percentage. The owner
/// sets the bounds, places the start with <see cref="SetCurrent"/> and animates from there. The score bar,
/// the mission bars and the piggy bank's bar are all this one widget.
/// </summary>
public class ProgressBar : Script
{
    public delegate void ProgressAction(float value);

    public float minimum;
    public float maximum = 1;
    public float current;
    public FillImage? mask;
    public bool isShowPercents;
    public TextView? percentsText;

    public event ProgressAction? OnProgressAnimated;

    public event ProgressAction? OnProgress;

    public void SetCurrent(float newValue)
    {
        current = newValue;
        OnProgress?.Invoke(newValue);
        UpdateCurrentFill();
    }

    /// <summary>Moves to the value; a move across the whole bar takes the total duration, shorter ones their share.</summary>
    public virtual Tween AnimateCurrent(float newValue, float totalDuration)
    {
        var target = Math.Min(newValue, maximum);
        var tween = Stage.Tweens.To(() => current, StepTo, target, DurationTo(target, totalDuration));
        tween.OnComplete(() =>
        {
            current = newValue;
            TriggerOnProgressAnimated(newValue);
            UpdateCurrentFill();
        });
        return tween;
    }

    public virtual void UpdateCurrentFill()
    {
        var ratio = Ratio(current);
        if (mask is not null)
        {
            mask.Value = ratio;
        }

        if (percentsText is not null)
        {
            percentsText.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)(ratio * 100));
        }
    }

    public void TriggerOnProgressAnimated(float value) => OnProgressAnimated?.Invoke(value);

    // A bar with no range between its bounds (a one-point mission starts and ends at 1) is full once the value reaches its top.
    protected float Ratio(float value) => Range > 0 ? (value - minimum) / Range : value >= maximum ? 1 : 0;

    protected float DurationTo(float target, float totalDuration) => Range > 0 ? Math.Abs(target - current) / Range * totalDuration : 0;

    protected float Range => maximum - minimum;

    protected override void Update()
    {
        percentsText?.Node.SetActive(isShowPercents);
    }

    private void StepTo(float value)
    {
        current = value;
        TriggerOnProgressAnimated(value);
        UpdateCurrentFill();
    }
}
