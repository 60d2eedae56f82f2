namespace Pellix.App.Ads;

/// <summary>What a screen hears of a rewarded video; every callback may be left empty.</summary>
public sealed class RewardedAdsListener
{
    public Action<string>? OnReady { get; set; }

    public Action<string>? OnReward { get; set; }

    public Action<string>? OnFinish { get; set; }

    public Action<string>? OnError { get; set; }

    public Action<string>? OnStart { get; set; }

    public Action<bool>? OnRewardedVideoAvailabilityChange { get; set; }
}
