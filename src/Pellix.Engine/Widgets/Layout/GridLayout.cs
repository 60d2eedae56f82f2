/*
 * Places children in equal cells. Arrange shrinks the content by the padding, picks a column
 * count, aligns the whole block of cells and then derives each cell from its index. Measure uses
 * the same BlockSize and adds the padding back, so both must keep the same spacing rule: gaps lie
 * only between cells.
 */
using System.Numerics;
using Pellix.Engine.Scenes;

namespace Pellix.Engine.Widgets.Layout;

/// <summary>
/// Equal cells in rows, filled row by row from a start corner. The block of cells is aligned inside the
/// padded content.
/// </summary>
public sealed class GridLayout : Component, ILayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public Padding Padding { get; set; }

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    public GridCorner StartCorner { get; set; } = GridCorner.TopLeft;

    public HAlign AlignX { get; set; } = HAlign.Center;

    public VAlign AlignY { get; set; } = VAlign.Top;

    public void Arrange(UiRect content, IReadOnlyList<Widget> children)
    {
        var inner = Padding.Shrink(content);
        var columns = ColumnsFor(inner.Width, children.Count);
        var block = BlockSize(columns, children.Count);
        var left = Align.Place(inner.X, inner.Width, block.X, Align.Fraction(AlignX));
        var bottom = Align.Place(inner.Y, inner.Height, block.Y, Align.Fraction(AlignY));
        var fromRight = StartCorner is GridCorner.TopRight or GridCorner.BottomRight;
        var fromBottom = StartCorner is GridCorner.BottomLeft or GridCorner.BottomRight;

        for (var i = 0; i < children.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            // Right starts mirror the columns: with block width 210, cells of 100 and spacing 10,
            // columns 0 and 1 sit at left + 110 and left + 0.
            var x = fromRight
                ? left + block.X - CellSize.X - (column * (CellSize.X + Spacing.X))
                : left + (column * (CellSize.X + Spacing.X));
            var y = fromBottom
                ? bottom + (row * (CellSize.Y + Spacing.Y))
                : bottom + block.Y - CellSize.Y - (row * (CellSize.Y + Spacing.Y));
            children[i].Place(new UiRect(x, y, CellSize.X, CellSize.Y));
        }
    }

    public Vector2 Measure(IReadOnlyList<Widget> children)
    {
        // No width is given here, so with Columns at 0 the need is reported as a single row.
        var columns = Columns > 0 ? Columns : Math.Max(1, children.Count);
        return BlockSize(columns, children.Count) + new Vector2(Padding.Horizontal, Padding.Vertical);
    }

    private int ColumnsFor(float width, int count)
    {
        if (Columns > 0)
        {
            return Columns;
        }

        // n cells have n - 1 gaps, so one spacing is added to the width: 320 with cells of 100 and
        // spacing 10 gives 330 / 110 = 3.
        var fit = (int)MathF.Floor((width + Spacing.X) / (CellSize.X + Spacing.X));
        // At least 1, since Arrange divides by it.
        return Math.Clamp(fit, 1, Math.Max(1, count));
    }

    private Vector2 BlockSize(int columns, int count)
    {
        if (count == 0)
        {
            return Vector2.Zero;
        }

        var usedColumns = Math.Min(columns, count);
        // Rounds up: 7 children in 3 columns give 9 / 3 = 3 rows.
        var rows = (count + columns - 1) / columns;
        return new Vector2(
            (usedColumns * CellSize.X) + ((usedColumns - 1) * Spacing.X),
            (rows * CellSize.Y) + ((rows - 1) * Spacing.Y));
    }
}
