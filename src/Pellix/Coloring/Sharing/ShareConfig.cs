using Pellix.Firebase;

namespace Pellix.Coloring.Sharing;

/// <summary>The remote settings of sharing: what a share pays, and how long sharing rests after one.</summary>
public sealed class ShareConfig
{
    public Purchase shareReward = new() { currency = 2, price = 20 };
    public int disabledShareMinutes = 10;
}
