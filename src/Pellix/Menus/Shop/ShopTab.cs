using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;

namespace Pellix.Menus.Shop;

/// <summary>One tab of the shop: its button's look and the content it shows while chosen.</summary>
public sealed class ShopTab(Node? content, Panel background, TextView caption) : Component
{
    public Node? Content => content;

    public bool IsActive { get; private set; }

    public void SetActive(bool on)
    {
        if (content is null)
        {
            return;
        }

        IsActive = on;
        content.SetActive(on);
        background.Color = on ? Palette.Go : Palette.Raised;
        caption.Color = on ? Palette.Text : Palette.Muted;
    }
}
