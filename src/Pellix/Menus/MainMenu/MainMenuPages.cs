using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Menus.Levels;
using Pellix.Ui.Kit;
using Pellix.Ui.Texts;
using EngineButton = Pellix.Engine.Widgets.Button;

namespace Pellix.Menus.MainMenu;

/// <summary>
/// The three pages of the main menu. The colouring and shop pages come from their own templates when the
/// game registers them; until then the menu shows a short card of its own in their place.
/// </summary>
public static class MainMenuPages
{
    public const string ColoringPagePath = "Prefabs/Menus/ColoringPage";
    public const string ShopPagePath = "Prefabs/Menus/ShopPage";
    public const int Columns = 4;

    public static Node Levels(out LevelsMenuController controller)
    {
        var contentWidget = new Widget { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = Vector2.Zero };
        var grid = new GridLayout
        {
            Columns = Columns,
            CellSize = new Vector2(LevelViewParts.CellSize, LevelViewParts.CellSize),
            Spacing = new Vector2(LevelViewParts.Spacing, LevelViewParts.Spacing),
            Padding = Padding.Symmetric(0, 24),
            AlignY = VAlign.Bottom,
        };
        var scroll = new ScrollView { Content = contentWidget };
        var list = new LevelPooledGridController();
        var loading = new Node("LoadingIndicator") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(72, 72)), new ImageView(Icons.Refresh) };
        var refresh = Kit.IconButton(Icons.Refresh).Anchored(new Vector2(1, 1), new Vector2(60, 64), new Vector2(-12, -8));
        controller = new LevelsMenuController(new LevelsMenuParts(scroll, list, grid, refresh, loading));
        var self = controller;
        refresh.GetComponent<EngineButton>()!.Clicked += self.RefreshLevels;
        return new Node("LevelsMenu")
        {
            new Widget().Stretch(),
            controller,
            new Node("Scroll")
            {
                new Widget().Stretch(),
                new Mask { CornerRadius = 0 },
                scroll,
                list,
                new Node("Content") { contentWidget, grid },
            },
            loading,
            refresh,
        };
    }

    public static Node Slot(TemplateRegistry templates, string path, Func<Node> fallback) =>
        templates.Has(path) ? templates.Instantiate(path) : fallback();

    public static Node ColoringFallback(LocalizedTexts texts) => Card("ColoringMenu", texts, "MainMenu.PicturesTitle", "MainMenu.PicturesDescription", Icons.Palette, null);

    public static Node ShopFallback(LocalizedTexts texts)
    {
        var shortcut = new ShopShortcut();
        var page = Card("Shop", texts, "MainMenu.ShopTitle", "MainMenu.ShopDescription", Icons.Cart, texts.Label(Kit.GoButton(string.Empty, shortcut.Open).Sized(260, 76), "MainMenu.OpenShop"));
        page.Add(shortcut);
        return page;
    }

    private static Node Card(string name, LocalizedTexts texts, string titleKey, string bodyKey, string icon, Node? action)
    {
        var title = texts.Add(Kit.Text(string.Empty, TextStyles.Heading), titleKey);
        var body = texts.Add(Kit.Text(string.Empty, TextStyles.Body.In(Palette.Muted)), bodyKey);
        body.Wrap = true;
        var card = new Card(476, action is null ? 300 : 400, spacing: 16)
        {
            new Node("Icon") { new Widget().Sized(0, 110), new ImageView(icon) },
            new Node("Title") { new Widget().Sized(0, 40), title },
            new Node("Body") { new Widget().Sized(0, 70), body },
        };
        if (action is not null)
        {
            card.Add(new Row(80) { action });
        }

        return new Node(name) { new Widget().Stretch(), new ColumnLayout { Padding = Padding.All(Kit.Margin), AlignY = VAlign.Middle }, card };
    }
}
