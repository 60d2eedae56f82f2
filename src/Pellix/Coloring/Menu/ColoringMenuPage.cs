/*
 * Assembles the node tree of the colouring page: a fixed title, a masked scroll area holding the
 * tile grid, and a loading indicator added last. The tiles themselves come later from
 * ColoringMenuController.
 */
using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Ui.Kit;
using Pellix.Ui.Screens;
using Pellix.Ui.Texts;

namespace Pellix.Coloring.Menu;

/// <summary>The colouring page the main menu shows among its pages: a title over a scrolling grid of pictures.</summary>
public static class ColoringMenuPage
{
    public const string TemplatePath = "Prefabs/Coloring/ColoringMenu";

    public static Node Build()
    {
        var texts = new LocalizedTexts();
        // Anchored and pivoted at the top, so the fitted height grows downwards. The cell size
        // repeats the 230 by 280 that ColoringItem.Build gives a tile, and two columns with the
        // gap take 230 + 20 + 230 = 480.
        var tiles = new Node("Colorings")
        {
            new Widget { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = Vector2.Zero },
            new GridLayout { Columns = 2, CellSize = new Vector2(230, 280), Spacing = new Vector2(20, 20), Padding = Padding.Symmetric(0, 8) },
            new ContentSizeFitter { FitHeight = true },
        };
        var loading = ActivityIndicator.Build();
        // The controller gets the same node instances that go into the tree below.
        var controller = new ColoringMenuController { coloringsContainer = tiles, loadingIndicator = loading };
        return new Node("ColoringMenu")
        {
            new Widget().Stretch(),
            texts,
            controller,
            texts.Label(Kit.Label(string.Empty, TextStyles.Title), "ColoringMenu.Title").Anchored(new Vector2(0.5f, 1), new Vector2(480, 64), new Vector2(0, -40)),
            new Node("Scroll")
            {
                new Widget().Stretch(30, 20, 30, 120),
                new Mask { CornerRadius = 16 },
                new ScrollView { Content = tiles.Widget() },
                tiles,
            },
            loading,
        };
    }
}
