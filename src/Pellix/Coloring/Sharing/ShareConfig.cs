using Pellix.App.Wallet;
using Pellix.Data.RemoteConfig;
using Pellix.Firebase;

namespace Pellix.Coloring.Sharing;

/// <summary>The remote settings of sharing: what a share pays, and how long sharing rests after one.</summary>
public sealed class ShareConfig : ICheckedRemoteValue
{
    public Purchase shareReward = new() { currency = 2, price = 20 };
    public int disabledShareMinutes = 10;

    // A reward in no currency the wallet keeps could be neither paid nor shown.
    public string? Fault =>
        shareReward is null ? "no share reward"
        : !Enum.IsDefined((InGameCurrency)shareReward.currency) ? $"no currency {shareReward.currency}"
        : null;
}
