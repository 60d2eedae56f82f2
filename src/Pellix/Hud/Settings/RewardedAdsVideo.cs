using Pellix.App.Ads;
using Pellix.Engine.Scenes;
using Pellix.Ui.Screens;
using Pellix.Ui.Utilities;

namespace Pellix.Hud.Settings;

/// <summary>
/// One rewarded video asked for by a screen: a spinner while it loads, the reward once it is watched, and
/// nothing left behind when the screen stops waiting. A screen that offers the video again hears how each one ended.
/// </summary>
public sealed class RewardedAdsVideo(Component screen, IAdsManager adsManager, Action onRewarded, Action? onClosedUnrewarded = null, Action? onFailed = null)
{
    private RewardedAdsListener? _listener;
    private CancellationTokenSource? _timeout;
    private bool _receivedReward;
    private bool _indicatorShown;

    public bool IsWaiting => _listener is not null;

    /// <summary>Nothing while a video is already on its way.</summary>
    public void Request()
    {
        if (_listener is not null)
        {
            return;
        }

        screen.ShowActivityIndicator();
        _indicatorShown = true;
        _listener = new RewardedAdsListener { OnStart = _ => Opened(), OnReward = _ => Rewarded(), OnFinish = _ => Finished(), OnError = Failed };
        adsManager.SetRewardedVideoListener(_listener);
        adsManager.ShowRewardedVideo(AsyncTaskExt.RefreshToken(ref _timeout));
    }

    public void Stop()
    {
        HideIndicator();
        CancelTimeout();
        RemoveListener();
        _receivedReward = false;
    }

    private void Opened()
    {
        HideIndicator();
        CancelTimeout();
    }

    private void Rewarded()
    {
        HideIndicator();
        _receivedReward = true;
    }

    private void Finished()
    {
        HideIndicator();
        var rewarded = _receivedReward;
        _receivedReward = false;
        RemoveListener();
        if (rewarded)
        {
            onRewarded();
        }
        else
        {
            onClosedUnrewarded?.Invoke();
        }
    }

    private void Failed(string message)
    {
        Stop();
        App.Logging.Log.Warning(message);
        onFailed?.Invoke();
    }

    private void HideIndicator()
    {
        if (_indicatorShown)
        {
            _indicatorShown = false;
            screen.HideActivityIndicator();
        }
    }

    private void CancelTimeout()
    {
        if (_timeout is { } source)
        {
            AsyncTaskExt.CancelAndDispose(source);
            _timeout = null;
        }
    }

    private void RemoveListener()
    {
        if (_listener is not null)
        {
            _listener = null;
            adsManager.RemoveRewardedVideoListener();
        }
    }
}
