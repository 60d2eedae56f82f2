using Pellix.App.Ads;
using Pellix.Engine;
using Pellix.Engine.Scenes;

namespace Pellix.Ui.Sheets;

/// <summary>Shows the house ads and the banner on the service layer, each with a tip drawn from the game's seed.</summary>
public sealed class HouseAdSheet(ShellOverlays overlays, Stage stage) : IHouseAdSheet
{
    private Node? _banner;

    public bool IsBannerShown => _banner is { IsAlive: true };

    public IHouseAdPlayback Show(HouseAdKind kind, bool closableEarly, Action onShown, Action onPlayed, Action<bool> onClosed)
    {
        var ad = HouseAdView.Build(kind, closableEarly, NextTip(), onShown, onPlayed, onClosed);
        overlays.Sheets.Add(ad);
        return ad.RequireComponent<HouseAdView>();
    }

    public void ShowBanner()
    {
        if (!IsBannerShown)
        {
            _banner = HouseBanner.Build(NextTip());
            overlays.Sheets.Add(_banner);
        }
    }

    public void HideBanner()
    {
        _banner?.Destroy();
        _banner = null;
    }

    private string NextTip() => HouseAdTips.All[stage.VisualRandom.NextInt(0, HouseAdTips.All.Count)];
}
