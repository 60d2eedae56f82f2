namespace Pellix.App.Ads;

#pragma warning disable IDE1006 // Field names are the configuration's JSON keys.

/// <summary>The interstitial cadence over a range of levels, both ends included.</summary>
public sealed class AdsDisplayPeriod
{
    public int fromLevel;
    public int toLevel;
    public int interval;
}
