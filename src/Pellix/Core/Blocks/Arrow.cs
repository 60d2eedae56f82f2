/*
 * A block record that adds two colours to the directions kept by DirectedBlock; GetBlockType
 * recognises it by its class and answers BlockType.Arrow.
 */
using System.Numerics;
using Pellix.Engine.Drawing;

namespace Pellix.Core;

public class Arrow(
    Vector2 position,
    Vector2 size,
    int lifepoints,
    float[]? directions,
    Color color,
    Color textColor,
    int frozenSteps = 0,
    bool isDeactivated = false,
    int deactivationPeriod = 0)
    : DirectedBlock(position, size, lifepoints, directions, frozenSteps, isDeactivated, deactivationPeriod)
{
    public Color Color { get; set; } = color;

    public Color TextColor { get; set; } = textColor;
}
