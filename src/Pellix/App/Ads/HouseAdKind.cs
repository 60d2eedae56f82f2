/*
 * Passed to IHouseAdSheet.Show to choose between an interstitial and a rewarded video.
 */
namespace Pellix.App.Ads;

public enum HouseAdKind
{
    Interstitial = 0,
    RewardedVideo = 1,
}
