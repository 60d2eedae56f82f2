/*
 * Builds the main menu as one node tree and connects it to its MainMenuController. Register hands
 * the director a factory, so Build runs when that factory is invoked; the colouring and shop page
 * templates must be registered by then. Build makes the pages and bars first, Parts then collects
 * the nodes for the controller, and Wire binds the clicks last, because the handlers need both the
 * controller and the tabs. Child names such as Buttons, Icon, Badge and Label are the lookup keys
 * between these steps, so a rename has to be made at both ends.
 */
using System.Numerics;
using Pellix.App.Ads;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Hud.Wallet;
using Pellix.Menus.DailyBonus;
using Pellix.Menus.Levels;
using Pellix.Menus.Social;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;
using Pellix.Ui.Texts;
using EngineButton = Pellix.Engine.Widgets.Button;

namespace Pellix.Menus.MainMenu;

/// <summary>The main-menu scene: wallet and menu buttons on top, the pages in the middle, the page tabs below.</summary>
public static class MainMenuScene
{
    /// <summary>
    /// Serves both as the key the scene is registered under and as the name of its root node.
    /// </summary>
    public const string Name = "MainMenu";
    /// <summary>
    /// Also the top inset of the Pages node, so the pages start where the bar ends; BottomBarHeight
    /// does the same below.
    /// </summary>
    public const float TopBarHeight = 76;
    public const float BottomBarHeight = 112;
    public const string RefreshButtonName = "RefreshButton";

    /// <summary>
    /// Registers the level cell and daily bonus templates beside the scene itself. The pop-up's key
    /// needs PopUpPaths.Prefix in front, the same prefix OptionalPopUps.Show puts before a path
    /// when it looks one up.
    /// </summary>
    public static void Register(SceneDirector scenes, TemplateRegistry templates)
    {
        templates.Register(LevelViewParts.TemplatePath, LevelViewParts.Build);
        templates.Register(PopUpPaths.Prefix + DailyBonusPopUpParts.PopUpPath, DailyBonusPopUpParts.Build);
        scenes.Register(Name, () => Build(templates));
        LevelGridSample.Register(scenes);
        PiggyBank.PiggyBankResetSample.Register(scenes);
    }

    public static Node Build(TemplateRegistry templates)
    {
        var texts = new LocalizedTexts();
        var levels = MainMenuPages.Levels(out _);
        var coloring = MainMenuPages.Page(templates, MainMenuPages.ColoringPagePath);
        var shop = MainMenuPages.Page(templates, MainMenuPages.ShopPagePath);
        var top = TopBar();
        var social = SocialButton();
        // Has to be added before Wire, which finds this button by name among the children of the
        // levels page. It takes the header's right end; the page's own refresh button sits 68 px
        // further in, which is this button's 60 px width plus a gap of 8.
        levels.Add(RefreshButton());
        // The page nodes go in because each tab keeps the page it shows and switches it on or off
        // when selected.
        var bottom = BottomBar(texts, levels, coloring, shop, out var tabs, out var centerText, out var coloringPulse);
        var parts = Parts(top, social, tabs, centerText, coloringPulse);
        var controller = new MainMenuController(parts);
        Wire(controller, top, levels, tabs);
        var ads = new AdsContainer();
        // The same widget instance is placed on SafeArea and given to BannerInset together with
        // the ads container, so the inset works on the area that holds the pages and bars.
        var area = new Widget().Stretch();
        return new Node(Name)
        {
            texts,
            new Node("Interface")
            {
                new UiCanvas(),
                new Node("Background") { new Widget().Stretch(), new Panel { Color = Palette.Background, CornerRadius = 0 } },
                new Node("AdsContainer") { new Widget { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = Vector2.Zero }, ads },
                new Node("SafeArea")
                {
                    area,
                    new BannerInset(area, ads),
                    new Node("Pages") { new Widget().Stretch(0, BottomBarHeight, 0, TopBarHeight), levels, coloring, shop },
                    top,
                    social,
                    bottom,
                },
                new Node("MainMenuController") { controller },
            },
        };
    }

    /// <summary>
    /// The buttons' area starts 300 px from the left, leaving that side to the wallet, and the row
    /// packs them to the right. Parts and Wire fetch the buttons by the names given here.
    /// </summary>
    private static Node TopBar()
    {
        var wallet = WalletView.Build(out _).Anchored(new Vector2(0, 0.5f), new Vector2(300, 48), new Vector2(Kit.Margin - 8, 0));
        var buttons = new Node("Buttons")
        {
            new Widget().Stretch(300, 0, Kit.Margin, 0),
            new RowLayout { Spacing = 8, AlignX = HAlign.Right },
            Pulsing(Kit.IconButton(Icons.PiggyBank), "PiggyBankButton"),
            Pulsing(Kit.IconButton(MenuArt.Gift), "DailyBonusButton"),
            Named(Kit.IconButton(MenuArt.Trophy), "LeaderboardsButton"),
            Named(Kit.IconButton(Icons.Menu), "SettingsButton"),
        };
        return new Node("TopBar")
        {
            new Widget { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, TopBarHeight) },
            wallet,
            buttons,
        };
    }

    // Under the wallet: the top row has no room for a fourth button beside it.
    private static Node SocialButton() =>
        FacebookTemplates.Button(out _).Anchored(new Vector2(0, 1), new Vector2(60, 64), new Vector2(Kit.Margin, -TopBarHeight - 4));

    /// <summary>In the levels page's header, opposite the social button: fetches the whole level catalogue again.</summary>
    private static Node RefreshButton() => MainMenuPages.InHeader(Named(Kit.IconButton(MenuArt.ReloadLevels), RefreshButtonName), Kit.Margin);

    /// <summary>
    /// Builds the three tabs and hands back what the controller's parts need from them. The page
    /// nodes are only referenced here; Build places them in the tree.
    /// </summary>
    private static Node BottomBar(LocalizedTexts texts, Node levels, Node coloring, Node shop, out List<NavigationButton> tabs, out TextView centerText, out PulseButton coloringPulse)
    {
        var pictures = Tab(texts, "MainMenu.Pictures", "PicturesTab");
        var shopTab = Tab(texts, "MainMenu.Shop", "ShopTab");
        var center = Kit.GoButton("PLAY").Anchored(new Vector2(0.5f, 0.5f), new Vector2(200, 76), new Vector2(0, 4));
        center.Name = "CenterButton";
        centerText = center.GetComponentInChildren<TextView>()!;
        // A tab has no Icon child, so the pulse scales its Label node instead.
        coloringPulse = new PulseButton(pictures["Label"]!);
        pictures.Add(coloringPulse);
        // The centre button passes null for its label, so selecting it leaves its text colour
        // alone, while the two side tabs switch between the normal and muted colours.
        tabs =
        [
            Navigation(center, MainMenuController.MainMenuPage.LevelsMenu, levels, null),
            Navigation(pictures, MainMenuController.MainMenuPage.ColoringMenu, coloring, pictures["Label"]!.GetComponent<TextView>()),
            Navigation(shopTab, MainMenuController.MainMenuPage.Shop, shop, shopTab["Label"]!.GetComponent<TextView>()),
        ];
        return new Node("BottomBar")
        {
            new Widget { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(0, BottomBarHeight) },
            new Panel { Color = Palette.Field, CornerRadius = 0 },
            pictures.Anchored(new Vector2(0, 0.5f), new Vector2(150, 76), new Vector2(Kit.Margin, 0)),
            shopTab.Anchored(new Vector2(1, 0.5f), new Vector2(150, 76), new Vector2(-Kit.Margin, 0)),
            center,
        };
    }

    /// <summary>
    /// Makes a tab with no background panel, so its own widget is marked as the raycast target to
    /// receive taps. The label starts empty and muted; its text comes from the key given to
    /// LocalizedTexts.
    /// </summary>
    private static Node Tab(LocalizedTexts texts, string key, string name)
    {
        var label = texts.Add(Kit.Text(string.Empty, TextStyles.Body.At(22).In(Palette.Muted)), key);
        return new Node(name)
        {
            new Widget { RaycastTarget = true }.Sized(150, 76),
            new EngineButton(),
            new Node("Indicator") { new Widget().At(new Vector2(0.5f, 0), new Vector2(48, 5), new Vector2(0, 8)), new Panel { Color = Palette.Gold, CornerRadius = 2.5f } },
            new Node("Label") { new Widget().Stretch(0, 10, 0, 0), label },
        };
    }

    private static NavigationButton Navigation(Node button, MainMenuController.MainMenuPage page, Node pageNode, TextView? label)
    {
        // A button without an Indicator child gets a detached node instead. NavigationButton can
        // then switch its indicator without a null check, and nothing shows on screen.
        var indicator = button.Children.FirstOrDefault(child => child.Name == "Indicator") ?? new Node("Indicator");
        var navigation = new NavigationButton(page, pageNode, label, indicator);
        // Attaching the script to the button is what lets Wire reach the button's click event
        // through tab.Node.
        button.Add(navigation);
        return navigation;
    }

    /// <summary>
    /// Expects a button with an Icon child, which the pulse scales. Parts later reads the
    /// PulseButton and the Badge added here, so a button it treats as pulsing must have gone
    /// through this method.
    /// </summary>
    private static Node Pulsing(Node button, string name)
    {
        Named(button, name);
        button.Add(new PulseButton(button["Icon"]!));
        // A corner radius of 8 on a 16 by 16 panel makes the badge a circle; the offset of 2
        // pushes it slightly past the button's top right corner.
        button.Add(new Node("Badge") { new Widget().At(Vector2.One, new Vector2(16, 16), new Vector2(2, 2)), new Panel { Color = Color(), CornerRadius = 8, Outline = Palette.Background, OutlineWidth = 2 } });
        return button;
    }

    private static Engine.Drawing.Color Color() => Engine.Drawing.Color.Hex("#E5566B");

    /// <summary>
    /// Returns the node it was given, so naming can be nested inside a tree initialiser.
    /// </summary>
    private static Node Named(Node node, string name)
    {
        node.Name = name;
        return node;
    }

    /// <summary>
    /// Looks everything up by child name and component type. The null-forgiving marks check nothing
    /// at run time, so a renamed child fails here on the next member access, or later in the
    /// controller if it is stored directly.
    /// </summary>
    private static MainMenuParts Parts(Node top, Node social, List<NavigationButton> tabs, TextView centerText, PulseButton coloringPulse)
    {
        var buttons = top["Buttons"]!;
        var piggy = buttons["PiggyBankButton"]!;
        var daily = buttons["DailyBonusButton"]!;
        return new MainMenuParts
        {
            NavigationButtons = tabs,
            CenterButtonText = centerText,
            SettingsButton = buttons["SettingsButton"]!,
            PiggyBankButton = piggy,
            LeaderboardsButton = buttons["LeaderboardsButton"]!,
            DailyBonusButton = daily,
            FacebookButton = social,
            PiggyBankIcon = piggy["Icon"]!.GetComponent<ImageView>()!,
            DailyBonusIcon = daily["Icon"]!.GetComponent<ImageView>()!,
            ColoringMenuPulseButton = coloringPulse,
            PiggyBankPulseButton = piggy.GetComponent<PulseButton>()!,
            DailyBonusPulseButton = daily.GetComponent<PulseButton>()!,
            PiggyBankActionIndicator = piggy["Badge"]!,
            DailyBonusActionIndicator = daily["Badge"]!,
        };
    }

    /// <summary>
    /// Call once per tree: handlers are added to Clicked, not replaced, so a second call would make
    /// each click act twice.
    /// </summary>
    private static void Wire(MainMenuController controller, Node top, Node levels, List<NavigationButton> tabs)
    {
        // This is the button that Build added. The other refresh button in the same header is
        // already bound to LevelsMenuController by MainMenuPages.Levels.
        Click(levels, RefreshButtonName, controller.OnRefreshClick);
        foreach (var tab in tabs)
        {
            // The loop variable is new in each iteration, so each handler keeps its own tab.
            tab.Node.GetComponent<EngineButton>()!.Clicked += () => controller.SwitchPage(tab);
        }

        var buttons = top["Buttons"]!;
        Click(buttons, "PiggyBankButton", controller.OnPiggyBankClick);
        Click(buttons, "DailyBonusButton", controller.OnDailyBonusClick);
        Click(buttons, "LeaderboardsButton", controller.OnLeaderboardsClick);
        Click(buttons, "SettingsButton", controller.OnSettingsClick);
    }

    /// <summary>
    /// The named node must be found through the given parent and carry the button component itself;
    /// a component on a deeper child is not searched for.
    /// </summary>
    private static void Click(Node buttons, string name, Action action) => buttons[name]!.GetComponent<EngineButton>()!.Clicked += action;
}
