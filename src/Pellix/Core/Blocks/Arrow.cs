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
    : Block(position, size, lifepoints, frozenSteps, isDeactivated, deactivationPeriod)
{
    /// <summary>Angles in degrees, counter-clockwise from the x axis.</summary>
    public float[]? Directions { get; set; } = directions;

    public Color Color { get; set; } = color;

    public Color TextColor { get; set; } = textColor;
}
