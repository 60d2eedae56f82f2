/*
 * Assembles the shop as a tab bar above a stack of pages. Build creates the three pages, pairs
 * each with a tab button by index, and gives the tabs to a ShopController, which does the
 * switching. The diamond and extras pages each get a presenter on their list content that works on
 * the rows built here, while the membership rows come from MembershipTemplates.
 */
using System.Numerics;
using Pellix.App.Purchases;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Menus.Memberships;
using Pellix.Ui.Kit;
using Pellix.Ui.Texts;
using EngineButton = Pellix.Engine.Widgets.Button;

namespace Pellix.Menus.Shop;

/// <summary>
/// The tabbed shop: diamonds with the offers panel first, then no-ads and the sniper scope, then the
/// memberships as the third tab.
/// </summary>
public static class ShopLayout
{
    public static readonly InAppPurchase[] Extras = [InAppPurchase.RemoveAds, InAppPurchase.SniperScope];

    /// <summary>
    /// Matched by index with the pages in Build. Memberships must stay third, because
    /// ShopController hides the tab at MembershipTabIndex, which is 2.
    /// </summary>
    private static readonly string[] TabKeys = ["Shop.Tab.Diamonds", "Shop.Tab.Extras", "Shop.Tab.Memberships"];

    public static Node Build(float width, float height, bool isPopUp, LocalizedTexts texts)
    {
        const float barHeight = 56;
        // The 10 is the column's spacing between bar and pages: a height of 600 leaves 534 for the
        // content.
        var contentHeight = height - barHeight - 10;
        var contents = new[] { DiamondsTab(width, contentHeight, isPopUp), ExtrasTab(width, contentHeight, texts), MembershipsTab(width, contentHeight, texts) };
        var bar = new Node("Tabs") { new Widget().Sized(0, barHeight), new RowLayout { Spacing = 8, AlignX = HAlign.Center } };
        var tabs = new List<ShopTab>();
        var pages = new Node("Pages") { new Widget().Sized(0, contentHeight) };
        for (var i = 0; i < contents.Length; i++)
        {
            pages.Add(contents[i]);
            // Three buttons with two gaps of 8 fill the bar: a width of 616 gives (616 - 16) / 3 =
            // 200 each. A fourth tab would need both numbers changed.
            var (tab, button) = TabButton((width - 16) / 3, barHeight, contents[i], texts, TabKeys[i]);
            tabs.Add(tab);
            bar.Add(button);
        }

        var controller = new ShopController(tabs);
        foreach (var tab in tabs)
        {
            // Each pass of the loop has its own tab variable, so every button chooses its own tab.
            // The buttons are hooked in a second loop because the controller needs the finished
            // tabs.
            tab.Node.GetComponent<EngineButton>()!.Clicked += () => controller.ChooseTab(tab);
        }

        return new Node("Shop")
        {
            new Widget().Sized(0, height),
            new ColumnLayout { Spacing = 10, StretchAcross = true, AlignY = VAlign.Top },
            controller,
            bar,
            pages,
        };
    }

    private static (ShopTab Tab, Node Button) TabButton(float width, float height, Node content, LocalizedTexts texts, string key)
    {
        var background = new Panel { Color = Palette.Raised, CornerRadius = 16, LipHeight = 4 };
        var caption = texts.Add(Kit.Text(string.Empty, TextStyles.Body.At(18).In(Palette.Muted)), key);
        var tab = new ShopTab(content, background, caption);
        // Cuts the common prefix off the key, so "Shop.Tab.Diamonds" names the node "DiamondsTab".
        // A key shorter than the prefix would throw.
        var node = new Node(key["Shop.Tab.".Length..] + "Tab")
        {
            new Widget().Sized(width, height),
            background,
            new EngineButton(),
            tab,
            new Node("Caption") { new Widget().Stretch(6, 4, 6, 0), caption },
        };
        return (tab, node);
    }

    private static Node DiamondsTab(float width, float height, bool isPopUp)
    {
        var list = new ScrollList(width, height);
        var offers = new Node("Offers") { new Widget().Sized(0, 150), new RowLayout { Spacing = 12, AlignX = HAlign.Center } };
        // The panel is given the inner node as its container, because it destroys that container's
        // children before adding its own. Two cards of 206 and the spacing of 12 take 424 of the
        // width.
        list.Add(new Node("OffersPanel") { new Widget().Sized(0, 150), new OffersPanel(offers, DiamondsShopItemTemplate.OfferPath), offers });
        var items = new List<DiamondsShopItem>();
        // Only the number of values matters: the rows are blank, and DiamondsTabPresenter assigns
        // their purchases in the configured order. That order may repeat entries and so outgrow
        // the rows, in which case its tail is not shown.
        foreach (var _ in Enum.GetValues<DiamondsPurchase>())
        {
            var row = DiamondsShopItemTemplate.Row();
            items.Add(row.GetComponent<DiamondsShopItem>()!);
            list.Add(row);
        }

        // Sits inside the page, so hiding the page disables the presenter and cancels flares not
        // yet started.
        list.Content.AddComponent(new DiamondsTabPresenter(items, isPopUp));
        return Page("DiamondsPage", list);
    }

    private static Node ExtrasTab(float width, float height, LocalizedTexts texts)
    {
        var list = new ScrollList(width, height);
        var items = new List<ShopItem>();
        foreach (var product in Extras)
        {
            var row = ShopItemTemplate.Row(product, texts);
            items.Add(row.GetComponent<ShopItem>()!);
            list.Add(row);
        }

        // Gets the scripts of the rows, in the order of Extras.
        list.Content.AddComponent(new ShopTabPresenter(items));
        return Page("ExtrasPage", list);
    }

    private static Node MembershipsTab(float width, float height, LocalizedTexts texts)
    {
        var list = new ScrollList(width, height);
        foreach (var (product, hasFreeTrial) in MembershipTemplates.Offered)
        {
            list.Add(MembershipTemplates.ShopRow(product, hasFreeTrial, texts));
        }

        // Added after the loop so that the policies close the list.
        list.Add(MembershipTemplates.Policies(texts));
        return Page("MembershipsPage", list);
    }

    private static Node Page(string name, Node list)
    {
        var page = new Node(name) { new Widget().Stretch(), list };
        // Pages start hidden, as they fill the same area; ShopController.Start then chooses the
        // default tab, the first one here.
        page.SetActive(false);
        return page;
    }
}
