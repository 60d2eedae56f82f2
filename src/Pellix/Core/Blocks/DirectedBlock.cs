using System.Numerics;
using Pellix.Engine.Drawing;

namespace Pellix.Core;

/// <summary>A special block that acts along a set of directions, drawn in a colour of its own.</summary>
public abstract class DirectedBlock(
    Vector2 position,
    Vector2 size,
    int lifepoints,
    float[]? directions,
    Color color,
    Color textColor,
    int frozenSteps,
    bool isDeactivated,
    int deactivationPeriod)
    : Block(position, size, lifepoints, frozenSteps, isDeactivated, deactivationPeriod)
{
    /// <summary>Angles in degrees, counter-clockwise from the x axis.</summary>
    public float[]? Directions { get; set; } = directions;

    public Color Color { get; set; } = color;

    public Color TextColor { get; set; } = textColor;
}
