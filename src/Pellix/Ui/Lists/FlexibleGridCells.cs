/*
 * Solves for the cell size at which cells, gaps and padding together fill one axis, then gets the
 * other side from the height-to-width ratio. A fixed column count solves the width from X;
 * otherwise the height comes from Y. Gaps and padding are fractions of a cell, so 0.1 means a
 * tenth.
 */
using System.Numerics;
using Pellix.Engine.Widgets.Layout;

namespace Pellix.Ui.Lists;

/// <summary>The cell size, spacing and padding of a grid that fills its space, from proportions of a cell.</summary>
public readonly record struct FlexibleGridCells(Vector2 CellSize, Vector2 Spacing, Padding Padding)
{
    public static FlexibleGridCells For(
        Vector2 space,
        int constraintCount,
        bool fixedColumns,
        float heightByWidth,
        Vector2 spaceInPercents,
        Padding paddingInPercents)
    {
        var k = Math.Max(1, constraintCount);
        float width, height;
        if (fixedColumns)
        {
            // A space 460 wide with 4 columns, gaps of 0.1 and side padding of 0.15 gives 460 / (4
            // + 0.3 + 0.3) = 100.
            width = space.X / (k + (spaceInPercents.X * (k - 1)) + paddingInPercents.Left + paddingInPercents.Right);
            height = heightByWidth * width;
        }
        else
        {
            height = space.Y / (k + (spaceInPercents.Y * (k - 1)) + paddingInPercents.Top + paddingInPercents.Bottom);
            width = height / heightByWidth;
        }

        var padding = new Padding(
            MathF.Truncate(width * paddingInPercents.Left),
            MathF.Truncate(height * paddingInPercents.Bottom),
            MathF.Truncate(width * paddingInPercents.Right),
            MathF.Truncate(height * paddingInPercents.Top));
        return new FlexibleGridCells(new Vector2(width, height), new Vector2(width * spaceInPercents.X, height * spaceInPercents.Y), padding);
    }
}
