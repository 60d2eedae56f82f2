using Pellix.App.Ads;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;

namespace Pellix.Menus.MainMenu;

/// <summary>Keeps the menu below the banner while one is shown.</summary>
public sealed class BannerInset(Widget area, AdsContainer ads) : Script
{
    private float _applied = -1;

    protected override void Update()
    {
        var height = ads.Height;
        if (height != _applied)
        {
            _applied = height;
            area.Stretch(0, 0, 0, height);
        }
    }
}
