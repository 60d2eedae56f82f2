using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using ProgressBar = Pellix.Ui.Progress.ProgressBar;

namespace Pellix.Hud.ScoreBar;

/// <summary>
/// A star that keeps itself in step with any progress bar: it stands at its value along the bar and shows
/// the filled picture, with a punch, once the bar's value reaches it. It asks the bar every frame, so it
/// needs no events and follows a bar whose range changes.
/// </summary>
public sealed class ScoreStar(ImageView image) : Script
{
    private Tween? _animation;
    private Widget? _rectTransform;

    public string? emptySprite { get; set; }

    public string? fillSprite { get; set; }

    public ProgressBar? progressBar { get; set; }

    public int fillValue { get; set; }

    protected override void Update()
    {
        if (progressBar is not { } bar)
        {
            return;
        }

        ShowSprite(bar.current >= fillValue ? fillSprite : emptySprite);
        Place(bar);
    }

    protected override void OnDestroy() => _animation?.Kill();

    private void ShowSprite(string? sprite)
    {
        if (sprite == image.Source)
        {
            return;
        }

        image.Source = sprite;
        if (sprite is not null && sprite == fillSprite)
        {
            _animation?.Kill();
            Node.LocalScale = Vector2.One;
            _animation = Node.PunchScale(new Vector2(1.5f), 1f, 4, 0f);
        }
    }

    // A bar with no range puts the star at its start rather than dividing by zero.
    private void Place(ProgressBar bar)
    {
        var barRect = bar.Node.RequireComponent<Widget>();
        var range = bar.maximum - bar.minimum;
        var share = range > 0 ? (fillValue - bar.minimum) / range : 0;
        var (amin, amax) = (barRect.AnchorMin.X, barRect.AnchorMax.X);
        var x = amin + ((amax - amin) * share);
        var rect = _rectTransform ??= Node.RequireComponent<Widget>();
        rect.AnchorMin = rect.AnchorMin with { X = x };
        rect.AnchorMax = rect.AnchorMax with { X = x };
    }
}
