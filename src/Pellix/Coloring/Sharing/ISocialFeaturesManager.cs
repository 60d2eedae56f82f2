using Pellix.Core;
using SkiaSharp;

namespace Pellix.Coloring;

/// <summary>The colouring mode's sharing: what one share of a finished picture pays, and when the next may pay.</summary>
public interface ISocialFeaturesManager
{
    /// <summary>The reward for one share: its currency, and the amount in the price.</summary>
    Purchase ShareReward { get; }

    /// <summary>None when sharing is allowed now.</summary>
    TimeSpan? TimeLeftToShare { get; }

    /// <summary>
    /// Writes the picture as a PNG and opens the share sheet with it. True only when both worked; only then does
    /// the cooldown start, so a failed share can be tried again at once.
    /// </summary>
    bool ShareImage(SKImage image);
}
