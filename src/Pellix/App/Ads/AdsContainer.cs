using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;

namespace Pellix.App.Ads;

/// <summary>Reserves the banner's area at the top of a screen while the ad policy shows a banner.</summary>
[Inject]
public sealed partial class AdsContainer : Script
{
    /// <summary>The banner's height on the portrait canvas: 50 density-independent pixels of a phone.</summary>
    public const float BannerHeight = 60;

    private IAdsManager _adsManager = null!;
    private bool? _oldIsShowAds;

    public Node? Separator { get; set; }

    public float Height => _adsManager.IsShowBannerContainer ? BannerHeight + SeparatorHeight : 0;

    private float SeparatorHeight => Separator?.GetComponent<Widget>()?.SizeDelta.Y ?? 0;

    private void Setup(IAdsManager adsManager) => _adsManager = adsManager;

    protected override void Update()
    {
        var reserved = _adsManager.IsShowBannerContainer;
        if (_oldIsShowAds == reserved)
        {
            return;
        }

        _oldIsShowAds = reserved;
        Separator?.SetActive(reserved);
        var widget = Node.Widget();
        widget.SizeDelta = widget.SizeDelta with { Y = Height };
    }
}
