namespace Pellix.App.Ads;

/// <summary>
/// The in-window house ad: a game tip over the screen. A video plays for <see cref="VideoSeconds"/> of real
/// time; it can be closed before that only when <paramref name="closableEarly"/>. Never takes the focus.
/// </summary>
public interface IHouseAdSheet
{
    const float VideoSeconds = 3f;

    /// <param name="onShown">The ad is on screen.</param>
    /// <param name="onPlayed">A video has played to its end.</param>
    /// <param name="onClosed">The player closed the ad; true when a video had played to its end.</param>
    /// <returns>The ad on screen.</returns>
    IHouseAdPlayback Show(HouseAdKind kind, bool closableEarly, Action onShown, Action onPlayed, Action<bool> onClosed);

    void ShowBanner();

    void HideBanner();

    bool IsBannerShown { get; }
}
