using Pellix.Core;

namespace Pellix.Coloring;

/// <summary>The colouring mode's sharing: what one share of a finished picture pays.</summary>
public interface ISocialFeaturesManager
{
    /// <summary>The reward for one share: its currency, and the amount in the price.</summary>
    Purchase ShareReward { get; }
}
