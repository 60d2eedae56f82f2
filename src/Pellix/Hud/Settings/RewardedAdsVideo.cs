using Pellix.App.Ads;
using Pellix.Engine.Scenes;
using Pellix.Ui.PopUps;

namespace Pellix.Hud.Settings;

/// <summary>
/// One rewarded video asked for by a screen: a spinner while it loads, the reward once it is watched, and
/// nothing left behind when the screen stops waiting. A screen that offers the video again hears how each one ended.
/// </summary>
public sealed class RewardedAdsVideo
{
    private readonly IAdsManager _adsManager;
    private readonly AdRequest<RewardedAdsListener> _request;
    private readonly Action _onRewarded;
    private readonly Action? _onClosedUnrewarded;
    private readonly Action? _onFailed;
    private readonly Action? _onRewardReceived;
    private bool _receivedReward;

    /// <param name="onRewarded">Runs when a rewarded video closes.</param>
    /// <param name="onRewardReceived">Runs the moment the reward is earned, for a screen that pays then rather than at the close.</param>
    public RewardedAdsVideo(Component screen, IAdsManager adsManager, Action onRewarded, Action? onClosedUnrewarded = null, Action? onFailed = null, Action? onRewardReceived = null)
    {
        _onRewardReceived = onRewardReceived;
        _adsManager = adsManager;
        _request = new AdRequest<RewardedAdsListener>(screen, adsManager.SetRewardedVideoListener, adsManager.RemoveRewardedVideoListener);
        _onRewarded = onRewarded;
        _onClosedUnrewarded = onClosedUnrewarded;
        _onFailed = onFailed;
    }

    public bool IsWaiting => _request.HasListener;

    /// <summary>Nothing while a video is already on its way.</summary>
    public void Request()
    {
        if (IsWaiting)
        {
            return;
        }

        var listener = new RewardedAdsListener { OnStart = _ => _request.Opened(), OnReward = _ => Rewarded(), OnFinish = _ => Finished(), OnError = Failed };
        _adsManager.ShowRewardedVideo(_request.Begin(listener));
    }

    public void Stop()
    {
        _request.End();
        _receivedReward = false;
    }

    private void Rewarded()
    {
        _request.Opened();
        _receivedReward = true;
        _onRewardReceived?.Invoke();
    }

    private void Finished()
    {
        _request.Finished();
        var rewarded = _receivedReward;
        _receivedReward = false;
        if (rewarded)
        {
            _onRewarded();
        }
        else
        {
            _onClosedUnrewarded?.Invoke();
        }
    }

    private void Failed(string message)
    {
        Stop();
        App.Logging.Log.Warning(message);
        _onFailed?.Invoke();
    }
}
