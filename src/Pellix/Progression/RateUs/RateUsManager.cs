using Pellix.App.Analytics;
using Pellix.Core;
using Pellix.Data.Preferences;
using Pellix.Data.RemoteConfig;
using Pellix.Engine;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;
using Pellix.Progression.Statistics;
using Pellix.Ui.PopUps;
using Log = Pellix.App.Logging.Log;

namespace Pellix.Progression.RateUs;

/// <summary>
/// Asks for a rating at chosen levels: each window at most once, a later one only after an earlier one. The
/// platform's review comes first; when it fails, the game's own pop-up shows, and either way the caller goes on.
/// </summary>
public sealed class RateUsManager(IRemoteConfig remoteConfig, IGameStatisticsManager statistics, IAnalyticsService analytics, PopUpManager popUps, IPreferences preferences, IInAppReview review, Stage stage)
{
    public const string PeriodIndexKey = RateUsPopUp.PeriodIndexKey;

    private RateUsConfig? _config;

    public async Task<bool> IsShowRateUs(int levelNumber)
    {
        _config ??= remoteConfig.GetClass<RateUsConfig>(Parameter.RateUsConfig);
        var index = Array.FindIndex(_config.periods, period => period.firstLevel <= levelNumber && levelNumber <= period.lastLevel);
        if (index < 0 || preferences.GetInt(PeriodIndexKey, -1) >= index)
        {
            return false;
        }

        var window = _config.periods[index];
        if (levelNumber != window.lastLevel && !await WonLastGames(window.winsNumber))
        {
            return false;
        }

        // Stored before answering, so the next decision already sees this window as used.
        await preferences.SetIntAsync(PeriodIndexKey, index);
        return true;
    }

    public void ShowRateUs(Action onClose) => ShowRateUsAsync(onClose).Forget();

    private async Task<bool> WonLastGames(int winsNumber)
    {
        var games = await statistics.GetLastGamesStatistics(winsNumber);
        return games.Length >= winsNumber && games.All(game => game.GameResult == EndGameType.Win);
    }

    private async Task ShowRateUsAsync(Action onClose)
    {
        if (await ShowStoreReview())
        {
            onClose();
            return;
        }

        ShowDefaultRateUs(onClose);
    }

    private async Task<bool> ShowStoreReview()
    {
        var (requestError, info) = await review.RequestReviewFlow();
        if (requestError != ReviewErrorCode.NoError || info is null)
        {
            Log.Error($"Error {requestError}");
            return false;
        }

        var launchError = await review.LaunchReviewFlow(info);
        if (launchError != ReviewErrorCode.NoError)
        {
            Log.Error($"Error {launchError}");
            return false;
        }

        return true;
    }

    /// <summary>Every way out of the pop-up leads to the caller, once.</summary>
    private void ShowDefaultRateUs(Action onClose)
    {
        if (FirstCanvas() is not { } canvas)
        {
            onClose();
            return;
        }

        var popUp = popUps.ShowRateUsPopUp(canvas);
        popUp.OnBadRate = (message, rating) =>
        {
            analytics.LogEvent("RateUsMessage", new Dictionary<string, object>
            {
                ["Message"] = string.IsNullOrEmpty(message) ? "None" : message,
                ["Rating"] = rating,
            });
            onClose();
        };
        popUp.OnGoodRate = onClose;
        popUp.OnClose = onClose;
    }

    private Node? FirstCanvas() => stage.Scenes.CurrentRoot?.GetComponentInChildren<UiCanvas>()?.Node;
}
