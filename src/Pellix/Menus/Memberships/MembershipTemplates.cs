/*
 * Assembles the memberships' shop rows and their pop-up. ShopRow makes a single row, while PopUp
 * makes the full dialog with one SubscribeButton per Offered entry and the Policies block below.
 * Rows and buttons follow the same order: create the views, hand them to a script, then bind the
 * clicks to that script and attach it to its node. Fixed wording is tied to keys in the
 * LocalizedTexts the caller passes in, whereas price texts start empty and go to the scripts.
 */
using System.Numerics;
using Pellix.App.Purchases;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Menus.Shop;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;
using Pellix.Ui.Texts;
using EngineButton = Pellix.Engine.Widgets.Button;

namespace Pellix.Menus.Memberships;

/// <summary>The look of the membership entries, the store-policy block and the membership pop-up.</summary>
public static class MembershipTemplates
{
    /// <summary>
    /// Equal to OptionalPopUps.SubscriptionPopUpPath. If the pop-up is registered under this
    /// constant, the two must stay the same, or OptionalPopUps.Show finds no template and returns
    /// null.
    /// </summary>
    public const string PopUpPath = "PopUps/SubscriptionPopUp";
    public const float RowHeight = 96;
    /// <summary>
    /// Taller than the 68 of a button without a trial, to fit a second line of text.
    /// </summary>
    private const float TrialButtonHeight = 88;

    /// <summary>The shop tab's entries: the weekly one with a free trial.</summary>
    public static readonly (InAppPurchase Product, bool HasFreeTrial)[] Offered =
        [(InAppPurchase.WeeklyDiamondMembership, true), (InAppPurchase.MonthlyDiamondMembership, false), (InAppPurchase.SeveralMonthsDiamondMembership, false)];

    // The name has the row's width to itself; the trial and price lines sit beside a buy button, which
    // does what a tap on the row does but shows that the row can be bought.
    public static Node ShopRow(InAppPurchase product, bool hasFreeTrial, LocalizedTexts texts)
    {
        var name = Kit.Text(product.ToString(), TextStyles.Body.At(20), HAlign.Left);
        var trial = texts.Add(Kit.Text(string.Empty, TextStyles.Caption.At(15).In(Palette.Go), HAlign.Left), "SubscriptionPopUp.FreeTrial");
        var price = Kit.Text(string.Empty, TextStyles.Caption.At(15).In(Palette.Text), HAlign.Left);
        // The Purchased mark, buy button and spinner share one spot. Their centres lie 32 px above
        // the row's bottom (10 + 22, 8 + 24, 14 + 18) and 74 px from its right edge (14 + 60, 14 +
        // 60, 56 + 18), so a change to one means moving the others.
        var purchased = new Node("Purchased") { new Widget().At(new Vector2(1, 0), new Vector2(120, 44), new Vector2(-14, 10)), texts.Add(Kit.Text(string.Empty, TextStyles.Body.At(18).In(Palette.Go)), "Shop.Purchased") };
        var buy = texts.Label(Kit.OfferButton(string.Empty).Sized(120, 48), "Shop.Buy");
        buy.GetComponentInChildren<TextView>()!.Size = 18;
        var buyButton = new Node("Buy") { new Widget().At(new Vector2(1, 0), new Vector2(120, 48), new Vector2(-14, 8)), buy };
        var spinner = new Node("Loading") { new Widget().At(new Vector2(1, 0), new Vector2(36, 36), new Vector2(-56, 14)), new ImageView(Icons.Refresh) };
        var strip = new Node("FreeTrialStrip") { new Widget { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0, 1), Pivot = new Vector2(0, 0.5f), SizeDelta = new Vector2(8, 0) }, new Panel { Color = Palette.Go, CornerRadius = 4 } };
        // The outline reaches 3 px beyond the row on each side, so its radius is the row's 18 plus
        // 3.
        var border = new Node("Border") { new Widget().Stretch(-3, -3, -3, -3), new Panel { Color = Engine.Drawing.Color.Clear, Outline = Palette.Go, OutlineWidth = 3, CornerRadius = 21 } };
        var cover = new Node("Obscuring") { new Widget().Stretch(), new Panel { Color = Palette.Background.WithAlpha(0.55f), CornerRadius = 18 } };
        var button = new Node("Row") { new Widget().Sized(0, RowHeight), new Panel { Color = Palette.Field, CornerRadius = 18 }, new EngineButton() };
        // The item receives the pieces before they are attached to the row, and it must exist
        // before the two click handlers below can point at it.
        var item = new ShopSubscriptionItem(new ShopSubscriptionItemView(button, name, trial, price, purchased, buyButton, strip, spinner, border, cover), product, hasFreeTrial);
        button.GetComponent<EngineButton>()!.Clicked += item.ClickBuy;
        buy.GetComponent<EngineButton>()!.Clicked += item.ClickBuy;
        // Replaces the name Row, giving each product's row a name of its own.
        button.Name = product.ToString();
        button.Add(item);
        button.Add(border);
        button.Add(strip);
        button.Add(new Node("Image") { new Widget().At(new Vector2(0, 0.5f), new Vector2(56, 56), new Vector2(18, 0)), new ImageView(ShopArt.Membership) });
        button.Add(new Node("Name") { new Widget().Stretch(86, 62, 16, 8), name });
        button.Add(new Node("Trial") { new Widget().Stretch(86, 34, 142, 36), trial });
        // In the 96 px row, a price under a trial line gets 96 - 8 - 62 = 26 px and ends at 34,
        // where the trial line begins. Without a trial it gets 96 - 8 - 50 = 38 px. The 142 on the
        // right clears the buy button: 120 wide, 14 from the edge, 8 of gap.
        button.Add(new Node("Price") { new Widget().Stretch(86, 8, 142, hasFreeTrial ? 62 : 50), price });
        button.Add(buyButton);
        // Goes in after the texts and buy button but before the Purchased mark and spinner. Later
        // children draw over earlier ones, so those two stay undimmed.
        button.Add(cover);
        button.Add(purchased);
        button.Add(spinner);
        return button;
    }

    /// <summary>The store's terms and our two pages, under the memberships.</summary>
    public static Node Policies(LocalizedTexts texts)
    {
        var policy = PopUpFrame.Wrapped(Kit.Text(string.Empty, TextStyles.Caption.At(12)));
        var policies = new SubscriptionPolicies(policy);
        // The 96 px are split without overlap: the text leaves 40 at the bottom, and the links
        // leave 56 at the top.
        return new Node("Policies")
        {
            new Widget().Sized(0, 96),
            policies,
            new Node("Text") { new Widget().Stretch(0, 40, 0, 0), policy },
            new Node("Links")
            {
                new Widget().Stretch(0, 0, 0, 56),
                new Engine.Widgets.Layout.RowLayout { Spacing = 12, AlignX = HAlign.Center },
                texts.Label(Kit.RaisedButton(string.Empty, policies.ShowTermsOfUse).Sized(180, 40), "SettingsPopUp.Terms"),
                texts.Label(Kit.RaisedButton(string.Empty, policies.ShowPrivacyPolicy).Sized(180, 40), "SettingsPopUp.Privacy"),
            },
        };
    }

    /// <summary>
    /// Builds a new tree with its own LocalizedTexts on each call. The panel is filled from top to
    /// bottom, so the order of the Add calls is the order on screen.
    /// </summary>
    public static Node PopUp()
    {
        var texts = new LocalizedTexts();
        var panel = new PopUpPanel(string.Empty);
        texts.Title(panel, "SubscriptionPopUp.Title");
        panel.Add(PopUpFrame.Line("Description", TextStyles.Body.At(18).In(Palette.Muted), 52, out var description));
        texts.Add(description, "SubscriptionPopUp.Description");
        // Offered sets both which products appear and their sequence.
        foreach (var (product, hasFreeTrial) in Offered)
        {
            panel.Add(SubscribeButton(product, hasFreeTrial, texts));
        }

        var skip = texts.Label(Kit.RaisedButton(string.Empty).Sized(240, 56), "SubscriptionPopUp.SkipTrial");
        var skipRow = new Row(60) { skip };
        panel.Add(skipRow);
        panel.Add(Policies(texts));
        // The script needs the close button and the skip row, while the skip button needs the
        // script's ClosePopUp. That is why the row is built first and its click bound afterwards;
        // both ways out run the same method.
        var popUp = new SubscriptionPopUp(panel.Close, skipRow);
        skip.GetComponent<EngineButton>()!.Clicked += popUp.ClosePopUp;
        panel.Close.GetComponent<EngineButton>()!.Clicked += popUp.ClosePopUp;
        return PopUpFrame.Build("SubscriptionPopUp", popUp, panel, texts);
    }

    /// <summary>
    /// Makes one pop-up button whose price, spinner and trial text are driven by a
    /// SubscriptionButton script attached to the node.
    /// </summary>
    private static Node SubscribeButton(InAppPurchase product, bool hasFreeTrial, LocalizedTexts texts)
    {
        var price = Kit.Text(string.Empty, TextStyles.Body.At(hasFreeTrial ? 16 : 18));
        price.ShadowColor = Palette.TextShadow;
        var trial = texts.Add(Kit.Text(string.Empty, TextStyles.Body.At(20)), "SubscriptionPopUp.FreeTrial");
        trial.ShadowColor = Palette.TextShadow;
        var spinner = new Node("Loading") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(32, 32)), new ImageView(Icons.Refresh) };
        var node = Kit.OfferButton(string.Empty).Sized(0, hasFreeTrial ? TrialButtonHeight : 68);
        node.Name = product.ToString();
        var face = node["Face"]!;
        // The kit's own label is switched off, not removed, because the Price and Trial nodes take
        // its place on the face.
        face["Label"]!.SetActive(false);
        // With a trial the button is taller: the trial reads first, the price after it follows on its own line.
        face.Add(new Node("Price") { new Widget().Stretch(0, 6, 0, hasFreeTrial ? 44 : 0), price });
        face.Add(new Node("Trial") { new Widget().Stretch(0, 38, 0, 8), trial });
        face.Add(spinner);
        // Null tells the script that there is no trial text to work with, even though the text
        // itself exists in the tree.
        var button = new SubscriptionButton(product, node, spinner, price, hasFreeTrial ? trial : null, hasFreeTrial);
        node.GetComponent<EngineButton>()!.Clicked += button.Subscribe;
        node.Add(button);
        if (!hasFreeTrial)
        {
            // The trial text is added for each product, so one without a trial has to hide it.
            // This must follow the Add above, since trial.Node is the node it was attached to
            // there.
            trial.Node.SetActive(false);
        }

        return node;
    }
}
