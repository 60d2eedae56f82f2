/*
 * Polls the size of the parent's widget, or of the node's own when the parent has none, and refits
 * the node's grid when that size changes. FlexibleGridCells does the sums. Listeners are called
 * last, so they read the finished values from the grid.
 */
using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;

namespace Pellix.Ui.Lists;

/// <summary>Sizes a grid's cells from the space it has, whenever that space changes, and tells listeners.</summary>
public sealed class FlexibleGrid : Script
{
    /// <summary>
    /// Starts negative so that the first update counts as a change.
    /// </summary>
    private Vector2 _layoutSize = new(-1, -1);

    public float ItemRatioHeigthByWidth { get; set; } = 1;

    public Vector2 SpaceInPercents { get; set; }

    public Padding PaddingInPercents { get; set; }

    public event Action? OnGridChange;

    protected override void Update()
    {
        var reference = Node.Parent?.GetComponent<Widget>() ?? Node.GetComponent<Widget>();
        if (reference is null || Node.GetComponent<GridLayout>() is not { } grid || reference.Size == _layoutSize)
        {
            return;
        }

        _layoutSize = reference.Size;
        // With no column count (0), a single row is sized from the height instead.
        var cells = FlexibleGridCells.For(_layoutSize, grid.Columns, fixedColumns: grid.Columns > 0, ItemRatioHeigthByWidth, SpaceInPercents, PaddingInPercents);
        grid.CellSize = cells.CellSize;
        grid.Spacing = cells.Spacing;
        grid.Padding = cells.Padding;
        OnGridChange?.Invoke();
    }
}
