using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using ProgressBar = Pellix.Ui.Progress.ProgressBar;

namespace Pellix.Hud.ScoreBar;

/// <summary>
/// The score bar over the playground: its fill is the colour line, stretched to the score's share of the
/// highest star, and its border lights up in the colour of each destroyed box.
/// </summary>
public sealed class ScoreProgressBar(Panel border, ColorLine colorLine) : ProgressBar
{
    private Tween? _lightUpAnimation;
    private Tween? _progressAnimation;
    private Widget? _colorLineTransform;

    public ColorLine ColorLine => colorLine;

    public override Tween AnimateCurrent(float newValue, float totalDuration)
    {
        var target = Math.Min(newValue, maximum);
        colorLine.Node.SetActive(newValue > 0);
        var line = LineRect;
        var end = Range > 0 ? target / Range : 0;
        var tween = Stage.Tweens.To(() => line.AnchorMax, v => line.AnchorMax = v, new Vector2(end, 1), DurationTo(target, totalDuration));
        // A killed fill still lands, so the markers light up as if it had finished.
        tween.OnKill(() => Land(target));
        tween.OnComplete(() => Land(target));
        _progressAnimation = tween;
        return tween;
    }

    public override void UpdateCurrentFill() => LineRect.AnchorMax = LineRect.AnchorMax with { X = Math.Clamp(Ratio(current), 0, 1) };

    public void LightUpProgressBar(Color color)
    {
        _lightUpAnimation?.Kill();
        border.Outline = color;
        var sequence = Stage.Tweens.Sequence();
        sequence.AppendInterval(1f);
        sequence.Append(Stage.Tweens.To(() => BorderAlpha, a => BorderAlpha = a, 0f, 0.5f));
        sequence.OnComplete(() => border.Outline = Color.Clear);
        _lightUpAnimation = sequence;
    }

    protected override void Start()
    {
        _colorLineTransform = LineRect;
        border.Outline = Color.Clear;
    }

    // The bar draws nothing per frame of its own: the percentage text is not part of it.
    protected override void Update()
    {
    }

    protected override void OnDestroy()
    {
        _lightUpAnimation?.Kill();
        _progressAnimation?.Kill();
    }

    private Widget LineRect => _colorLineTransform ??= colorLine.Node.RequireComponent<Widget>();

    private float BorderAlpha
    {
        get => border.Outline?.A ?? 0;
        set => border.Outline = (border.Outline ?? Color.Clear).WithAlpha(value);
    }

    private void Land(float target)
    {
        current = target;
        TriggerOnProgressAnimated(target);
    }
}
