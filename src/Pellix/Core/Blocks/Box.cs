/*
 * Extends the common block values with a shape and two colours, all three required by the
 * constructor. Life points, freezing and deactivation are kept by Block.
 */
using System.Numerics;
using Pellix.Engine.Drawing;

namespace Pellix.Core;

/// <summary>The numbered block that scores and that must be cleared.</summary>
public class Box(
    Vector2 position,
    Vector2 size,
    int lifepoints,
    BoxType type,
    Color color,
    Color textColor,
    int frozenSteps = 0,
    bool isDeactivated = false,
    int deactivationPeriod = 0)
    : Block(position, size, lifepoints, frozenSteps, isDeactivated, deactivationPeriod)
{
    /// <summary>
    /// BoxType starts at 1, so a zero here names no shape.
    /// </summary>
    public BoxType Type { get; set; } = type;

    public Color Color { get; set; } = color;

    public Color TextColor { get; set; } = textColor;
}
