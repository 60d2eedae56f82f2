/*
 * Marks a score on a progress bar with a star that lights up when the bar's value reaches it and
 * darkens when it falls below. While enabled it listens to the bar's two progress events, which
 * both lead to UpdateItem and differ only in whether a crossing is celebrated. Bar has to be set
 * before AchieveValue, which places the star along it, and before the script is enabled, which is
 * when it subscribes.
 */
using System.Numerics;
using Pellix.App.Audio;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using ProgressBar = Pellix.Ui.Progress.ProgressBar;

namespace Pellix.Hud.ScoreBar;

/// <summary>
/// A star on a progress bar at the score that reaches it: placed along the bar, it lights up with a sound
/// and a punch when the animated value passes it, and goes dark again when the value falls back.
/// </summary>
[Inject]
public sealed partial class ProgressItem(ImageView image, string defaultImage, string achieveImage) : Script
{
    private IAudioManager _audioManager = null!;
    private ProgressBar? _progressBar;
    private Widget? _rectTransform;
    private int _achieveValue;
    private Tween? _animation;
    private Tween? _appearanceAnimation;
    private bool _itemIsShown;

    public bool isAchieved { get; private set; }

    /// <summary>
    /// Raised on an animated crossing only; a still update changes the picture without sound, punch
    /// or event.
    /// </summary>
    public event Action? OnAchieve;

    public ProgressBar? Bar
    {
        get => _progressBar;
        set => _progressBar = value;
    }

    public bool IsShown => _itemIsShown;

    /// <summary>
    /// Setting it moves the star and fades it in, but leaves isAchieved alone until the next
    /// progress event.
    /// </summary>
    public int AchieveValue
    {
        get => _achieveValue;
        set
        {
            _achieveValue = value;
            Place();
            ShowItem(animated: true);
        }
    }

    public void Setup(IAudioManager audioManager) => _audioManager = audioManager;

    /// <summary>Reacts only when the value crosses the marker.</summary>
    public void UpdateItem(float progress, bool animated)
    {
        // Reaching the value exactly counts: at 50, a progress of 50 lights the star and 49.9 does
        // not.
        var reached = progress >= _achieveValue;
        if (reached == isAchieved)
        {
            return;
        }

        if (reached)
        {
            image.Source = achieveImage;
            if (animated)
            {
                Celebrate();
            }
        }
        else
        {
            image.Source = defaultImage;
        }

        // Changed last, so an OnAchieve handler still reads the old value.
        isAchieved = reached;
    }

    protected override void OnEnable()
    {
        ShowItem(animated: false);
        if (_progressBar is { } bar)
        {
            bar.OnProgressAnimated += UpdateAnimated;
            bar.OnProgress += UpdateStill;
        }
    }

    protected override void OnDisable()
    {
        if (_progressBar is { } bar)
        {
            bar.OnProgressAnimated -= UpdateAnimated;
            bar.OnProgress -= UpdateStill;
        }

        _animation?.Kill();
        _appearanceAnimation?.Kill();
    }

    private void UpdateAnimated(float value) => UpdateItem(value, animated: true);

    private void UpdateStill(float value) => UpdateItem(value, animated: false);

    private void Celebrate()
    {
        _audioManager.Play(SoundName.EarnedStar, false);
        _animation?.Kill();
        // A punch killed halfway may leave the node stretched; the next one must start from normal
        // size.
        Node.LocalScale = Vector2.One;
        _animation = Node.PunchScale(new Vector2(1.5f), 1f, 4, 0f);
        OnAchieve?.Invoke();
    }

    /// <summary>
    /// Turns the value into a share of the bar's range, then into an anchor between the bar's own.
    /// With a range of 0 to 100, anchors 0.1 and 0.9 and a value of 25, the star stands at 0.1 +
    /// 0.8 * 0.25 = 0.3. An empty range gives share 0.
    /// </summary>
    private void Place()
    {
        if (_progressBar is not { } bar)
        {
            return;
        }

        var barRect = bar.Node.RequireComponent<Widget>();
        var range = bar.maximum - bar.minimum;
        var f = range > 0 ? (_achieveValue - bar.minimum) / range : 0;
        var (amin, amax) = (barRect.AnchorMin.X, barRect.AnchorMax.X);
        if (amin != amax)
        {
            f = Math.Clamp(amin + ((amax - amin) * f), amin, amax);
        }

        var rect = _rectTransform ??= Node.RequireComponent<Widget>();
        rect.AnchorMin = rect.AnchorMin with { X = f };
        rect.AnchorMax = rect.AnchorMax with { X = f };
    }

    private void ShowItem(bool animated)
    {
        _itemIsShown = true;
        image.Node.SetActive(true);
        if (!animated || !IsAlive || Node.Stage is null)
        {
            return;
        }

        // The kill comes before the alpha is zeroed, because the old fade's kill handler sets it
        // to 1. That handler keeps a star whose fade is cut short from staying half transparent.
        _appearanceAnimation?.Kill();
        image.Node.Alpha = 0;
        _appearanceAnimation = image.Node.FadeTo(1, 0.5f, TweenTime.Real).OnKill(() => image.Node.Alpha = 1);
    }
}
