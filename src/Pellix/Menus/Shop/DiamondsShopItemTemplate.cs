/*
 * Builds the node tree of a diamond entry in two shapes from one set of parts. Row and Offer both
 * go through Build, which makes the price button, lets Parts gather the pieces into a view, gives
 * that view to a DiamondsShopItem and has Card nest it all under one root. The texts start empty
 * and the badges inactive, because content is written later through the view. A piece must
 * therefore be both in the view and in the card, or the script would write to something not shown.
 */
using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;
using Pellix.Ui.Texts;
using EngineButton = Pellix.Engine.Widgets.Button;

namespace Pellix.Menus.Shop;

/// <summary>
/// The look of a diamond entry: a row of the list (picture, amount, ad-free bonus, badges, price footer), or
/// the smaller card of the offers panel.
/// </summary>
public static class DiamondsShopItemTemplate
{
    /// <summary>
    /// ShopLayout hands this key to OffersPanel, which instantiates it through Stage.Templates and
    /// expects a DiamondsShopItem component on the root.
    /// </summary>
    public const string OfferPath = "Prefabs/Shop/OfferItem";
    public const float RowHeight = 92;

    public static Node Row(bool showsBuyText = false) => Build("DiamondsShopItem", new Vector2(0, RowHeight), 168, showsBuyText);

    /// <summary>
    /// The 174-wide footer centred in a 206-wide card leaves 16 at each side. The height of 150 is
    /// also the height ShopLayout gives the offers strip, so change the two together.
    /// </summary>
    public static Node Offer() => Build("OfferItem", new Vector2(206, 150), 174, showsBuyText: false, stacked: true);

    private static Node Build(string name, Vector2 size, float footerWidth, bool showsBuyText, bool stacked = false)
    {
        var texts = new LocalizedTexts();
        var nameText = Kit.Text(string.Empty, TextStyles.Caption.At(14), Align(stacked));
        // Comes before the view because the price text, the footer panel and the clickable button
        // are created inside and handed out, and each is needed below: two for the view, one for
        // the click hook.
        var button = BuyButton(footerWidth, stacked, out var price, out var footer, out var buy);
        var parts = Parts(new ShopItemView(new ImageView(Icons.Diamond), nameText, price, button), footer, texts, footerWidth, stacked);
        var item = new DiamondsShopItem(parts) { ShowsBuyText = showsBuyText };
        buy.Clicked += item.HandleClick;
        // Nested in the container so that its rounded mask clips the sweep. The flare is anchored
        // to the right edge with its pivot at its own left, so the 36-wide strip rests just
        // outside the card.
        parts.FlareContainer.Add(parts.Flare);
        // Hidden until a sweep shows it.
        parts.Flare.Alpha = 0;
        return Card(name, size, item, texts, parts, footerWidth, stacked);
    }

    private static HAlign Align(bool stacked) => stacked ? HAlign.Center : HAlign.Left;

    // The price footer that buys: below the card when stacked, at the row's right end otherwise.
    private static Node BuyButton(float footerWidth, bool stacked, out TextView price, out Panel footer, out EngineButton buy)
    {
        price = Kit.Text(string.Empty, TextStyles.Body.At(20));
        price.ShadowColor = Palette.TextShadow;
        // Highlight is computed once from the fill, so a later change of Color through the view
        // does not carry it along.
        footer = new Panel { Color = Palette.Offer, CornerRadius = 16, LipHeight = Kit.Lip, Highlight = Palette.Band(Palette.Offer), HighlightShare = 0.38f };
        // One widget serves twice: it places the price text and is the face the button is given.
        // Its bottom inset of Kit.Lip keeps the price centred above the footer's lip.
        var face = new Widget().Stretch(8, Kit.Lip, 8, 0);
        buy = new EngineButton { Face = face };
        return new Node("Buy")
        {
            stacked ? new Widget().At(new Vector2(0.5f, 0), new Vector2(footerWidth, 44), new Vector2(0, 8)) : new Widget().At(new Vector2(1, 0.5f), new Vector2(footerWidth, 60), new Vector2(-14, 2)),
            footer,
            buy,
            new Node("Price") { face, price },
        };
    }

    private static DiamondsShopItemView Parts(ShopItemView item, Panel footer, LocalizedTexts texts, float footerWidth, bool stacked)
    {
        var number = Kit.Text(string.Empty, TextStyles.Number.At(stacked ? 22 : 30), Align(stacked));
        var bonus = Kit.Text(string.Empty, TextStyles.Caption.At(stacked ? 12 : 14).In(Palette.Go), Align(stacked));
        var timer = Kit.Text(string.Empty, TextStyles.Caption.At(14).In(Palette.Gold));
        // Made here and not inside Tag because the view exposes it beside its badge, which lets
        // the badge be recoloured for each entry.
        var mostPopularFill = new Panel { Color = Palette.Gold, CornerRadius = 12 };
        // In a row the texts are stacked by their insets: of the height of 92, the number leaves
        // 28 below and 30 above, so it gets 34, and the bonus leaves 8 and 64, so it gets 20. The
        // right inset of footerWidth + 24 is the footer, its margin of 14 and a gap of 10.
        // Arguments are positional, and many are plain nodes, so a swapped pair would still
        // compile.
        return new DiamondsShopItemView(
            item,
            Tag("BestValue", texts, "DiamondsShopItem.BestValue", Palette.Go, stacked),
            Tag("Sale", texts, "DiamondsShopItem.Sale", Color.Hex("#FF5A5F"), stacked),
            Tag("MostPopular", texts, "DiamondsShopItem.MostPopular", null, stacked, mostPopularFill),
            mostPopularFill,
            new Node("Number") { stacked ? new Widget().At(new Vector2(0.5f, 1), new Vector2(150, 28), new Vector2(14, -36)) : new Widget().Stretch(84, 28, footerWidth + 24, 30), number },
            number,
            new Node("AdsBonus") { stacked ? new Widget().At(new Vector2(0.5f, 1), new Vector2(190, 16), new Vector2(0, -62)) : new Widget().Stretch(84, 8, footerWidth + 24, 64), bonus },
            bonus,
            new Node("AdsImage") { stacked ? new Widget().At(new Vector2(0.5f, 1), new Vector2(22, 22), new Vector2(52, -39)) : new Widget().At(new Vector2(0, 1), new Vector2(22, 22), new Vector2(136, -34)), new ImageView(Icons.Play) },
            footer,
            new Node("Timer") { stacked ? new Widget().At(new Vector2(0.5f, 0), new Vector2(150, 18), new Vector2(0, 64)) : new Widget().At(new Vector2(1, 0), new Vector2(footerWidth, 18), new Vector2(-14, 2)), timer },
            timer,
            new Node("LoadingCover") { new Widget().Stretch(), new Panel { Color = Palette.Background.WithAlpha(0.6f), CornerRadius = 18 } },
            new Node("FlareContainer") { new Widget().Stretch(), new Mask { CornerRadius = 18 } },
            new Node("Flare") { new Widget { AnchorMin = new Vector2(1, 0), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(0, 0.5f), SizeDelta = new Vector2(36, 0) }, new Panel { Color = Color.White.WithAlpha(0.18f), CornerRadius = 0 } },
            new Node("Glow") { new Widget().Stretch(-3, -3, -3, -3), new Panel { Color = Color.Clear, Outline = Palette.Gold.WithAlpha(0.8f), OutlineWidth = 3, CornerRadius = 21 } });
    }

    /// <summary>
    /// The glow comes before the field panel and the loading cover after all other content, which
    /// is back to front where later children draw on top. In a row the name takes the 20 units
    /// between the top margin of 10 and the number, so moving one text means adjusting its
    /// neighbours.
    /// </summary>
    private static Node Card(string name, Vector2 size, DiamondsShopItem item, LocalizedTexts texts, DiamondsShopItemView parts, float footerWidth, bool stacked) => new(name)
    {
        new Widget().Sized(size.X, size.Y),
        item,
        texts,
        parts.Glow,
        new Panel { Color = Palette.Field, CornerRadius = 18 },
        parts.FlareContainer,
        new Node("Image") { stacked ? new Widget().At(new Vector2(0, 1), new Vector2(52, 52), new Vector2(10, -10)) : new Widget().At(new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(14, 0)), parts.Item.Image },
        new Node("Name") { stacked ? new Widget().Stretch(68, 112, 8, 12) : new Widget().Stretch(84, 62, footerWidth + 24, 10), parts.Item.Name },
        parts.DiamondsNumber,
        parts.AdsBonus,
        parts.AdsImage,
        parts.Timer,
        parts.Item.Button,
        parts.BestValue,
        parts.Sale,
        parts.MostPopular,
        parts.LoadingCover,
    };

    /// <summary>
    /// The badges share one spot, poking 8 above the top edge, so two active at once would overlap.
    /// A given panel wins over fill, which is why the most-popular badge can pass null.
    /// </summary>
    private static Node Tag(string name, LocalizedTexts texts, string key, Color? fill, bool stacked, Panel? panel = null)
    {
        var label = Kit.Text(string.Empty, TextStyles.Caption.At(12).In(Palette.Text));
        texts.Add(label, key);
        var tag = new Node(name)
        {
            new Widget().At(stacked ? new Vector2(1, 1) : new Vector2(0, 1), new Vector2(96, 22), stacked ? new Vector2(-6, 8) : new Vector2(58, 8)),
            panel ?? new Panel { Color = fill ?? Palette.Gold, CornerRadius = 11 },
            new Node("Text") { new Widget().Stretch(4, 0, 4, 0), label },
        };
        tag.SetActive(false);
        return tag;
    }
}
