using System.Collections;
using System.Numerics;
using Pellix.App.Ads;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;

namespace Pellix.Ui.PopUps;

/// <summary>
/// The base of every modal pop-up. It takes the back key from 0.2 s after it shows, keeps its content clear
/// of the banner, and can fly a copy of a menu button back to it when it closes. Each showing closes once:
/// later close requests of the same showing are ignored, so close callbacks run once.
/// </summary>
[Inject]
public abstract partial class PopUp : Script
{
    public const float BackKeyGuardSeconds = 0.2f;
    public const float BackKeyCloseDelay = 0.2f;
    public const string SafeAreaContainerName = "SafeAreaContainer";

    private bool? _shiftedForAdsContainer;
    private bool _backClosePending;

    public Node? AnimationDestinationObject { get; set; }

    public bool IsFirstFramePassed { get; private set; }

    /// <summary>This showing is closing: the pop-up is on its way out and is not reused.</summary>
    public bool IsClosing { get; private set; }

    protected IAdsManager AdsManager { get; private set; } = null!;

    protected TemplateRegistry Instantiator { get; private set; } = null!;

    private void Setup(IAdsManager adsManager, TemplateRegistry instantiator)
    {
        AdsManager = adsManager;
        Instantiator = instantiator;
    }

    /// <summary>The close button and the back key: the pop-up's cancel path.</summary>
    public void ClosePopUp()
    {
        if (IsClosing)
        {
            return;
        }

        OnClosePopUp();
    }

    /// <summary>The back key reached this pop-up, the topmost: it closes a moment later, once.</summary>
    public bool TakeBackKey()
    {
        if (!IsFirstFramePassed || IsClosing || _backClosePending)
        {
            return IsFirstFramePassed;
        }

        _backClosePending = true;
        StartRoutine(AfterRealSeconds(BackKeyCloseDelay, ClosePopUp));
        return true;
    }

    public void ShiftForAdsContainer(bool bannerShown)
    {
        if (_shiftedForAdsContainer == bannerShown)
        {
            return;
        }

        _shiftedForAdsContainer = bannerShown;
        if (Stage.Find<AdsContainer>() is not { } container || !container.Node.ActiveInHierarchy)
        {
            return;
        }

        if (Node[SafeAreaContainerName]?.GetComponent<LinearLayout>() is { } group)
        {
            group.Padding = group.Padding with { Top = MathF.Truncate(container.Height) };
        }
    }

    /// <summary>What closing does for this pop-up: by default just the base close.</summary>
    protected virtual void OnClosePopUp() => CloseBase();

    /// <summary>
    /// Ends this showing without the cancel path's callbacks: the object goes at the end of the frame (or is
    /// only hidden), and the close flight starts.
    /// </summary>
    protected void CloseBase(bool destroy = true)
    {
        if (IsClosing)
        {
            return;
        }

        IsClosing = true;
        var node = Node;
        if (destroy)
        {
            Stage.AtEndOfFrame(node.Destroy);
        }
        else
        {
            Stage.AtEndOfFrame(() => node.SetActive(false));
        }

        StartCloseFlight();
    }

    protected override void OnEnable()
    {
        IsClosing = false;
        IsFirstFramePassed = false;
        _backClosePending = false;
        StartRoutine(AfterRealSeconds(BackKeyGuardSeconds, () => IsFirstFramePassed = true));
        ShiftForAdsContainer(AdsManager.IsShowBannerContainer);
        AdsManager.OnShowAdsBannerStatusChangeHandler += ShiftForAdsContainer;
    }

    protected override void OnDisable() => AdsManager.OnShowAdsBannerStatusChangeHandler -= ShiftForAdsContainer;

    protected override void OnDestroy() => AdsManager.OnShowAdsBannerStatusChangeHandler -= ShiftForAdsContainer;

    protected IEnumerator AfterRealSeconds(float seconds, Action action)
    {
        yield return RoutineWait.RealSeconds(seconds);
        action();
    }

    private void StartCloseFlight()
    {
        // The button it flies to may have left with its scene while the pop-up stayed up.
        if (AnimationDestinationObject is not { IsAlive: true, IsAttached: true } destination || Node.GetComponentInParent<UiCanvas>() is not { } canvas)
        {
            return;
        }

        var copy = FlightCopy.OfWhole(destination);
        canvas.Node.Add(copy);
        copy.LocalPosition = canvas.Node.WorldToLocal(Node.WorldPosition);
        var tweens = Stage.Tweens;
        tweens.Sequence(TweenTime.Real)
            .Append(copy.MoveWorldTo(destination.WorldPosition, 0.8f, TweenTime.Real))
            .Join(copy.ScaleTo(0.9f, 0.8f, TweenTime.Real))
            .AppendCallback(copy.Destroy);
        tweens.Sequence(TweenTime.Real)
            .AppendInterval(0.8f)
            .Append(destination.ScaleTo(1.4f, 0.15f, TweenTime.Real))
            .Append(destination.ScaleTo(1f, 0.15f, TweenTime.Real));
    }
}
