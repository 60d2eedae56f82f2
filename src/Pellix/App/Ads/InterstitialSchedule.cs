namespace Pellix.App.Ads;

/// <summary>
/// When an interstitial is due: every n-th request (n by level range, or the general interval; -1 always,
/// 0 never), and only once the player has passed enough levels or enough days have gone since the first launch.
/// </summary>
public sealed class InterstitialSchedule(AdsConfig config, AdsDisplayPeriod[] periods, DateTime firstLaunchDate)
{
    private readonly DateTime _startDisplayDate = firstLaunchDate.Date.AddDays(config.interstitialStartDisplayDaysNumber);

    public int RequestedNumber { get; private set; }

    /// <summary>Counts the request, then says whether it is due; a request with ads off still counts.</summary>
    public bool IsDue(int levelNumber, bool isShowAds, DateTime now)
    {
        RequestedNumber++;
        var interval = periods.FirstOrDefault(p => p.fromLevel <= levelNumber && levelNumber <= p.toLevel)?.interval
            ?? config.interstitialDisplayInterval;
        if (!isShowAds || !IsDueByCadence(interval))
        {
            return false;
        }

        return levelNumber >= config.interstitialStartDisplayPassedLevelsNumber || now.Date >= _startDisplayDate;
    }

    private bool IsDueByCadence(int interval) => interval switch
    {
        -1 => true,
        0 => false,
        _ => RequestedNumber % interval == 0,
    };
}
