namespace Pellix.App.Ads;

/// <summary>A house ad on screen, which its network can hold still while the game is paused.</summary>
public interface IHouseAdPlayback
{
    /// <summary>While true a video stands still: its time, countdown and reward wait.</summary>
    bool IsPaused { get; set; }
}
