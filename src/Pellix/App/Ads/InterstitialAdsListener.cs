namespace Pellix.App.Ads;

/// <summary>What a screen hears of an interstitial; every callback may be left empty.</summary>
public sealed class InterstitialAdsListener
{
    public Action<string>? OnReady { get; set; }

    public Action<string>? OnFinish { get; set; }

    public Action<string>? OnError { get; set; }

    public Action<string>? OnStart { get; set; }
}
