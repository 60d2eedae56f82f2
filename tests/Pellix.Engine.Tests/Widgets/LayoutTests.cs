/*
 * Checks where widgets end up once anchors, rows, columns, grids and size fitters have been
 * applied. A test builds a node tree, hands it to UiTest, whose constructor runs the first frame
 * and with it the layout, and then reads rectangles through CanvasRect. Coordinates are canvas
 * pixels with y pointing up, so the top of a box has the larger y. A layout component arranges the
 * widgets of the child nodes beside it in the tree. Changes made after construction need another
 * Frame before they show.
 */
using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;

namespace Pellix.Engine.Tests.Widgets;

public sealed class LayoutTests
{
    /// <summary>
    /// The expected numbers assume a canvas of 540 by 960. Margins run left, bottom, right, top, so
    /// the first case is 540 - 10 - 30 = 500 wide and 960 - 20 - 40 = 900 high. At pins the
    /// matching corner of the widget to the anchor: at the top right, x is 540 - 16 - 100 = 424 and
    /// y is 960 - 16 - 50 = 894. On a stretched axis SizeDelta is added to the anchored span, so
    /// the band is 540 - 40 = 500 wide.
    /// </summary>
    public static TheoryData<string, Func<Widget>, UiRect> Anchoring => new()
    {
        { "stretched with margins", () => new Widget().Stretch(10, 20, 30, 40), new UiRect(10, 20, 500, 900) },
        { "bottom-left corner", () => new Widget().At(Vector2.Zero, new Vector2(100, 50), new Vector2(16, 16)), new UiRect(16, 16, 100, 50) },
        { "top-right corner", () => new Widget().At(Vector2.One, new Vector2(100, 50), new Vector2(-16, -16)), new UiRect(424, 894, 100, 50) },
        { "centred", () => new Widget().Sized(200, 100), new UiRect(170, 430, 200, 100) },
        {
            "top band, stretched across",
            () => new Widget { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-40, 80) },
            new UiRect(20, 880, 500, 80)
        },
    };

    [Theory]
    [MemberData(nameof(Anchoring))]
    public void Anchors_pivots_and_offsets_place_the_rectangle_in_the_canvas(string _, Func<Widget> make, UiRect expected)
    {
        // The widget is made from a factory and has no size in the canvas until it hangs in a tree
        // that has run a frame.
        var widget = make();
        using var ui = new UiTest(new Node("w") { widget });
        Assert.Equal(expected, CanvasRect(widget));
    }

    [Fact]
    public void A_row_gives_the_spare_width_to_flexible_children_by_share()
    {
        var (fixedOne, half, whole) = (new Widget().Sized(100, 40), new Widget().Sized(0, 40), new Widget().Sized(0, 40));
        half.Flexible = 1;
        whole.Flexible = 2;
        using var ui = new UiTest(new Node("row")
        {
            new Widget().At(Vector2.Zero, new Vector2(420, 60)), new RowLayout { Spacing = 10, Padding = Padding.All(5) },
            new Node("a") { fixedOne }, new Node("b") { half }, new Node("c") { whole },
        });

        // 410 inside the padding, less 100 and two gaps of 10: 290 split one to two.
        Assert.Equal(new UiRect(5, 10, 100, 40), CanvasRect(fixedOne));
        // 5 of padding, 100 of the fixed child and a gap of 10 put the second child at 115. The
        // last one ends at 420 - 5 = 415, so the row is filled exactly.
        Assert.Equal(115, CanvasRect(half).X, 3);
        Assert.Equal(290f / 3, CanvasRect(half).Width, 3);
        Assert.Equal(415, CanvasRect(whole).Right, 3);
    }

    [Fact]
    public void A_column_runs_top_down_or_reversed_and_skips_children_that_ignore_layout()
    {
        var (first, second, loose) = (new Widget().Sized(50, 30), new Widget().Sized(80, 20), new Widget().At(Vector2.Zero, new Vector2(10, 10)));
        loose.IgnoreLayout = true;
        var layout = new ColumnLayout { Spacing = 10, AlignX = HAlign.Left, AlignY = VAlign.Top };
        using var ui = new UiTest(new Node("col")
        {
            new Widget().At(Vector2.Zero, new Vector2(200, 100)), layout,
            new Node("a") { first }, new Node("loose") { loose }, new Node("b") { second },
        });
        // From the top of a box 100 high, the first child takes 70 to 100; after a gap of 10 the
        // second takes 40 to 60. The loose child stays where At put it and uses up neither height
        // nor a gap, although it sits between them.
        Assert.Equal(new UiRect(0, 70, 50, 30), CanvasRect(first));
        Assert.Equal(new UiRect(0, 40, 80, 20), CanvasRect(second));
        Assert.Equal(new UiRect(0, 0, 10, 10), CanvasRect(loose));

        layout.Reverse = true;
        layout.StretchAcross = true;
        // The new settings take effect when the layout runs again. The second child now comes
        // first from the top, at 80 to 100, the first follows at 40 to 70, and both widen from
        // their own widths to the full 200.
        ui.Frame();
        Assert.Equal(new UiRect(0, 40, 200, 30), CanvasRect(first));
        Assert.Equal(new UiRect(0, 80, 200, 20), CanvasRect(second));
    }

    /// <summary>
    /// Three cells of 100 by 50 in two columns fill a box of 200 by 100. The start corner decides
    /// both the direction within a row and which row comes first.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.TopLeft, 0, 50, 100, 50)]
    [InlineData(GridCorner.TopRight, 100, 50, 0, 50)]
    [InlineData(GridCorner.BottomLeft, 0, 0, 100, 0)]
    [InlineData(GridCorner.BottomRight, 100, 0, 0, 0)]
    public void A_grid_fills_rows_from_its_start_corner(GridCorner corner, float firstX, float firstY, float secondX, float secondY)
    {
        var cells = Enumerable.Range(0, 3).Select(_ => new Widget()).ToArray();
        var grid = new Node("grid")
        {
            new Widget().At(Vector2.Zero, new Vector2(200, 100)),
            new GridLayout { CellSize = new Vector2(100, 50), Columns = 2, StartCorner = corner },
        };
        foreach (var cell in cells)
        {
            grid.Add(new Node("cell") { cell });
        }

        using var ui = new UiTest(grid);
        Assert.Equal(new Vector2(firstX, firstY), CanvasRect(cells[0]).Min);
        Assert.Equal(new Vector2(secondX, secondY), CanvasRect(cells[1]).Min);
        // The third cell wraps into the other row under or over the first, so it shares its x, and
        // its y flips between 0 and 50.
        Assert.Equal(new Vector2(firstX, 50 - firstY), CanvasRect(cells[2]).Min);
    }

    [Fact]
    public void A_fitter_grows_the_content_with_its_children()
    {
        // Anchored to the top edge with its pivot there, so extra height grows downwards. It
        // starts with no height of its own; the fitter supplies it.
        var content = new Widget { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = Vector2.Zero };
        var list = new Node("content") { content, new ColumnLayout { Spacing = 10, Padding = Padding.All(4) }, new ContentSizeFitter() };
        for (var i = 0; i < 5; i++)
        {
            list.Add(new Node("row") { new Widget().Sized(100, 40) });
        }

        using var ui = new UiTest(list);
        Assert.Equal(4 + (5 * 40) + (4 * 10) + 4, content.Size.Y);
    }

    /// <summary>
    /// Gives a widget's rectangle relative to the nearest ancestor that carries a UiCanvas, by
    /// taking two opposite corners through world space. The widget's node must lie below such an
    /// ancestor, or the walk up runs off the root and throws. Width and height come from just those
    /// corners, so the result suits widgets that are not rotated against the canvas. Rounding to
    /// three decimals removes float noise and allows exact comparison.
    /// </summary>
    private static UiRect CanvasRect(Widget widget)
    {
        var min = widget.Node.LocalToWorld(widget.Rect.Min);
        var max = widget.Node.LocalToWorld(widget.Rect.Max);
        var canvas = widget.Node.Parent!;
        while (canvas.GetComponent<UiCanvas>() is null)
        {
            canvas = canvas.Parent!;
        }

        var a = canvas.WorldToLocal(min);
        var b = canvas.WorldToLocal(max);
        return new UiRect(MathF.Round(a.X, 3), MathF.Round(a.Y, 3), MathF.Round(b.X - a.X, 3), MathF.Round(b.Y - a.Y, 3));
    }
}
