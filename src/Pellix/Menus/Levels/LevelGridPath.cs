using Pellix.Engine.Widgets.Layout;

namespace Pellix.Menus.Levels;

/// <summary>
/// The snake path of the grid: it fills rows from the bottom, and the start corner flips with the row
/// count so that level 1 always sits bottom-left and each row runs on from where the one below ended.
/// </summary>
public static class LevelGridPath
{
    public static int Rows(int count, int columns) => (int)Math.Ceiling(count / (double)columns);

    public static GridCorner StartCorner(int rows) => rows % 2 == 1 ? GridCorner.BottomLeft : GridCorner.BottomRight;

    public static LevelArrow ArrowFor(int numberInRow, int index, int totalCount)
    {
        if (index == totalCount - 1 || numberInRow <= 0)
        {
            return LevelArrow.None;
        }

        var n = numberInRow;
        var rows = Rows(totalCount, n);
        var k = rows % 2 == 1 ? n + index : index;
        var p = k % (2 * n);
        if (p == 0 || p == (2 * n) - 1)
        {
            return LevelArrow.Up;
        }

        return (index / n) % 2 == 1 ? LevelArrow.Left : LevelArrow.Right;
    }

    /// <summary>
    /// The vertical position (0 bottom, 1 top) that puts the cell's row about the middle of the view; null
    /// for no cell. When every row fits the view there is nothing to scroll, and the bottom is kept.
    /// </summary>
    public static float? ScrollPosition(int index, int totalCount, int countInRow, int visibleElements)
    {
        if (index < 0 || countInRow <= 0)
        {
            return null;
        }

        var h = visibleElements / (double)countInRow * 0.5;
        var span = Math.Ceiling(totalCount / (double)countInRow) - Math.Floor(h) - Math.Ceiling(h);
        if (span <= 0)
        {
            return 0;
        }

        var position = (Math.Ceiling(index / (double)countInRow) - Math.Ceiling(h)) / span;
        return (float)Math.Clamp(position, 0, 1);
    }
}
