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

    public static Node Row(InAppPurchase product, LocalizedTexts texts)
    {
        var image = new ImageView(Icons.Diamond);
        var name = Kit.Text(product.ToString(), TextStyles.Body.At(20), HAlign.Left);
        var description = texts.Add(PopUpFrameWrapped(Kit.Text(string.Empty, TextStyles.Caption.At(14), HAlign.Left)), $"Shop.Describe.{product}");
        var buy = Kit.OfferButton(string.Empty).Sized(150, 60);
        var price = buy.GetComponentInChildren<TextView>()!;
        price.Size = 20;
        var purchased = new Node("Purchased") { new Widget().At(new Vector2(1, 0.5f), new Vector2(150, 40), new Vector2(-14, 0)), texts.Add(Kit.Text(string.Empty, TextStyles.Body.At(18).In(Palette.Go)), "Shop.Purchased") };
        var cover = new Node("Obscuring") { new Widget().Stretch(), new Panel { Color = Palette.Background.WithAlpha(0.55f), CornerRadius = 18 } };
        var item = new ShopItem(new ShopItemView(image, name, price, buy, purchased, cover)) { InAppPurchase = product };
        buy.GetComponent<Engine.Widgets.Button>()!.Clicked += item.ClickBuy;
        return new Node(product.ToString())
        {
            new Widget().Sized(0, RowHeight),
            item,
            new Panel { Color = Palette.Field, CornerRadius = 18 },
            new Node("Image") { new Widget().At(new Vector2(0, 0.5f), new Vector2(56, 56), new Vector2(16, 0)), image },
            new Node("Name") { new Widget().Stretch(84, 50, 176, 10), name },
            new Node("Description") { new Widget().Stretch(84, 8, 176, 42), description },
            new Node("Buy") { new Widget().At(new Vector2(1, 0.5f), new Vector2(150, 60), new Vector2(-14, 3)), buy },
            cover,
            purchased,
        };
    }

    private static TextView PopUpFrameWrapped(TextView text) => Ui.PopUps.PopUpFrame.Wrapped(text);
}
