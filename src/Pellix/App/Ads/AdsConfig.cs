namespace Pellix.App.Ads;

#pragma warning disable IDE1006 // Field names are the configuration's JSON keys.

/// <summary>When interstitials may start and their default cadence.</summary>
public sealed class AdsConfig
{
    public int interstitialStartDisplayDaysNumber = 3;
    public int interstitialStartDisplayPassedLevelsNumber = 25;
    public int interstitialDisplayInterval = 3;
}
