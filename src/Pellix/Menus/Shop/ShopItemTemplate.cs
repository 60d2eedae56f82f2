/*
 * Builds the row of a plain store product and wires it to a ShopItem. The parts are created first,
 * then passed to the script in a ShopItemView, and finally placed in the node tree, so script and
 * tree share the same objects.
 */
using System.Numerics;
using Pellix.App.Purchases;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;
using Pellix.Ui.Texts;

namespace Pellix.Menus.Shop;

/// <summary>The look of a plain store item (no ads, the sniper scope): picture, store name, price button, owned look.</summary>
public static class ShopItemTemplate
{
    public const float RowHeight = 92;

    // As wide as the diamond packs' price buttons, so a price reads at the same size on every tab.
    private const float BuyWidth = 168;

    public static Node Row(InAppPurchase product, LocalizedTexts texts)
    {
        var image = new ImageView(Icons.Diamond);
        // The enum name fills in until ShopItem writes the store's name.
        var name = Kit.Text(product.ToString(), TextStyles.Body.At(20), HAlign.Left);
        // The key follows the enum name: RemoveAds reads "Shop.Describe.RemoveAds", so renaming a
        // member or adding a product calls for a matching text.
        var description = texts.Add(PopUpFrameWrapped(Kit.Text(string.Empty, TextStyles.Caption.At(14), HAlign.Left)), $"Shop.Describe.{product}");
        var buy = Kit.OfferButton(string.Empty).Sized(BuyWidth, 60);
        // The button's own caption doubles as the price text the script writes to.
        var price = buy.GetComponentInChildren<TextView>()!;
        price.Size = 20;
        var purchased = new Node("Purchased") { new Widget().At(new Vector2(1, 0.5f), new Vector2(BuyWidth, 40), new Vector2(-14, 0)), texts.Add(Kit.Text(string.Empty, TextStyles.Body.At(18).In(Palette.Go)), "Shop.Purchased") };
        var cover = new Node("Obscuring") { new Widget().Stretch(), new Panel { Color = Palette.Background.WithAlpha(0.55f), CornerRadius = 18 } };
        // Passing the caption and the cover is what turns on the owned look; without the caption
        // UpdatePurchaseState does nothing.
        var item = new ShopItem(new ShopItemView(image, name, price, buy, purchased, cover)) { InAppPurchase = product };
        buy.GetComponent<Engine.Widgets.Button>()!.Clicked += item.ClickBuy;
        // The right inset of BuyWidth + 26 is 194: the button's 168, its margin of 14 and a gap of
        // 12. The purchased caption follows the cover so that it is not dimmed by it.
        return new Node(product.ToString())
        {
            new Widget().Sized(0, RowHeight),
            item,
            new Panel { Color = Palette.Field, CornerRadius = 18 },
            new Node("Image") { new Widget().At(new Vector2(0, 0.5f), new Vector2(56, 56), new Vector2(16, 0)), image },
            new Node("Name") { new Widget().Stretch(84, 50, BuyWidth + 26, 10), name },
            new Node("Description") { new Widget().Stretch(84, 8, BuyWidth + 26, 42), description },
            new Node("Buy") { new Widget().At(new Vector2(1, 0.5f), new Vector2(BuyWidth, 60), new Vector2(-14, 3)), buy },
            cover,
            purchased,
        };
    }

    private static TextView PopUpFrameWrapped(TextView text) => Ui.PopUps.PopUpFrame.Wrapped(text);
}
