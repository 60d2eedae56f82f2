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
/// The three pages of the main menu: the level grid built here, the colouring and shop pages from the
/// templates their own folders register.
/// </summary>
public static class MainMenuPages
{
    /// <summary>The colouring book's page, registered by the colouring book.</summary>
    public const string ColoringPagePath = "Prefabs/Coloring/ColoringMenu";
    public const string ShopPagePath = "Prefabs/Menus/ShopPage";
    public const int Columns = 4;

    /// <summary>The strip above the grid that holds the page's buttons, so none of them covers a cell.</summary>
    public const float HeaderHeight = 72;

    /// <summary>Where a header button sits: its right edge this far in, 4 px under the page's top.</summary>
    public static Node InHeader(Node button, float fromRight) =>
        button.Anchored(Vector2.One, new Vector2(60, 64), new Vector2(-fromRight, -4));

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
        // Beside the reload-all button that the menu adds at the header's right end.
        var refresh = InHeader(Kit.IconButton(Icons.Refresh), Kit.Margin + 68);
        controller = new LevelsMenuController(new LevelsMenuParts(scroll, list, grid, refresh, loading));
        var self = controller;
        refresh.GetComponent<EngineButton>()!.Clicked += self.RefreshLevels;
        return new Node("LevelsMenu")
        {
            new Widget().Stretch(),
            controller,
            new Node("Scroll")
            {
                new Widget().Stretch(0, 0, 0, HeaderHeight),
                new Mask { CornerRadius = 0 },
                scroll,
                list,
                new Node("Content") { contentWidget, grid },
            },
            loading,
            refresh,
        };
    }

    public static Node Page(TemplateRegistry templates, string path) => templates.Instantiate(path);
}
