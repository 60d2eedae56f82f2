/*
 * Builds a full-screen ad and reports its life through three callbacks: shown, played and closed.
 * Build wires the node tree to the view, Start decides whether the close button is there from the
 * beginning, and Update announces the ad once and then runs the video's clock. Close and OnDestroy
 * both take the closed callback out of its field before calling it, so whichever comes first gives
 * the only answer.
 */
using System.Globalization;
using System.Numerics;
using Pellix.App.Ads;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Ui.Kit;

namespace Pellix.Ui.Sheets;

/// <summary>
/// A house ad over the whole screen: a game tip, and for a video a bar that fills in real time. The close
/// button shows at once where closing early is allowed, else when the video has played.
/// </summary>
public sealed class HouseAdView : ServiceSheet, IHouseAdPlayback
{
    public const string InterstitialPath = "Sheets/Interstitial";
    public const string VideoPath = "Sheets/RewardedVideo";

    private HouseAdKind _kind;
    private bool _closableEarly;
    private Action? _onShown;
    private Action? _onPlayed;
    private Action<bool>? _onClosed;
    private Node _closeButton = null!;
    private Node _progress = null!;
    private TextView _countdown = null!;
    private float _played;
    private bool _announced;

    public bool HasPlayed { get; private set; }

    public bool IsPaused { get; set; }

    /// <summary>
    /// The button's own visibility is the single record of whether closing is allowed, so the back
    /// key and the button follow the same rule.
    /// </summary>
    public bool CanClose => _closeButton.ActiveSelf;

    public static Node Build(HouseAdKind kind, bool closableEarly, string tip, Action? onShown = null, Action? onPlayed = null, Action<bool>? onClosed = null)
    {
        var view = new HouseAdView { _kind = kind, _closableEarly = closableEarly, _onShown = onShown, _onPlayed = onPlayed, _onClosed = onClosed };
        var isVideo = kind == HouseAdKind.RewardedVideo;
        view._countdown = Kit.Kit.Text(isVideo ? Countdown(IHouseAdSheet.VideoSeconds) : "Tap × to continue", TextStyles.Body.At(22).In(Palette.Muted));
        view._progress = Kit.Kit.ProgressBar(0, Palette.Gold, 360, 16);
        view._progress.SetActive(isVideo);
        view._closeButton = Kit.Kit.CloseButton(view.Close);
        var tipText = Kit.Kit.Text(tip, TextStyles.Heading.At(30));
        tipText.Wrap = true;
        return new Node(isVideo ? "RewardedVideoAd" : "InterstitialAd")
        {
            new Widget { RaycastTarget = true }.Stretch(),
            view,
            new Panel { Color = Palette.Field, CornerRadius = 0 },
            Kit.Kit.Badge("AD", 56, Palette.Gold).Anchored(new Vector2(0, 1), new Vector2(56, 28), new Vector2(52, -40)),
            view._closeButton,
            new Node("Content")
            {
                new Widget().Stretch(40, 120, 40, 120),
                new ColumnLayout { Spacing = 28, AlignY = VAlign.Middle },
                Kit.Kit.Icon(Icons.Lightbulb, 140),
                Kit.Kit.Label("TESSAROO TIP", TextStyles.Caption.At(20).In(Palette.Gold)).Sized(400, 28),
                new Node("Tip") { new Widget().Sized(440, 180), tipText },
                view._progress,
                new Node("Countdown") { new Widget().Sized(400, 32), view._countdown },
            },
        };
    }

    public override void OnBackKey()
    {
        if (CanClose)
        {
            Close();
        }
    }

    public void Close()
    {
        var closed = _onClosed;
        // Emptied before the node is destroyed, because OnDestroy reads the same field and would
        // otherwise report the close a second time.
        _onClosed = null;
        if (closed is null)
        {
            return;
        }

        Node.Destroy();
        closed(HasPlayed);
    }

    /// <summary>
    /// A video that may not be closed early starts without the button; Update brings it back once
    /// the video has played.
    /// </summary>
    protected override void Start() => _closeButton.SetActive(_kind == HouseAdKind.Interstitial || _closableEarly);

    protected override void Update()
    {
        if (!_announced)
        {
            // Set before the callback runs, so the ad is announced once even if the callback
            // throws.
            _announced = true;
            _onShown?.Invoke();
        }

        // Stands after the announcement, so an ad that starts out paused is still reported as
        // shown; only its clock waits.
        if (_kind != HouseAdKind.RewardedVideo || HasPlayed || IsPaused)
        {
            return;
        }

        _played += Clock.RealDeltaTime;
        // The last frame usually overshoots the video's length, so the fill is capped at 1.
        _progress.RequireComponent<Pellix.Engine.Widgets.ProgressBar>().Value = MathF.Min(1, _played / IHouseAdSheet.VideoSeconds);
        _countdown.Text = Countdown(IHouseAdSheet.VideoSeconds - _played);
        if (_played >= IHouseAdSheet.VideoSeconds)
        {
            // Set before the played callback, so a callback that closes the ad at once already
            // reports it as played.
            HasPlayed = true;
            _countdown.Text = "Reward earned! Tap × to collect";
            _closeButton.SetActive(true);
            _onPlayed?.Invoke();
        }
    }

    /// <summary>
    /// Covers removal by any route other than Close, such as a parent being destroyed, so the
    /// caller still hears whether the video had played.
    /// </summary>
    protected override void OnDestroy()
    {
        var closed = _onClosed;
        _onClosed = null;
        closed?.Invoke(HasPlayed);
    }

    /// <summary>
    /// Rounds up, so 4.2 seconds left reads 5 and the count stays at 1 until the time is up; an
    /// overshoot below zero reads 0.
    /// </summary>
    private static string Countdown(float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "Reward in {0}", (int)MathF.Ceiling(MathF.Max(0, seconds)));
}
