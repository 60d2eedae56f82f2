using System.Numerics;

namespace Pellix.Core;

/// <summary>A special block that acts along a set of directions, one after another.</summary>
public abstract class DirectedBlock(
    Vector2 position,
    Vector2 size,
    int lifepoints,
    float[]? directions,
    int frozenSteps,
    bool isDeactivated,
    int deactivationPeriod)
    : Block(position, size, lifepoints, frozenSteps, isDeactivated, deactivationPeriod)
{
    /// <summary>Angles in degrees, counter-clockwise from the x axis.</summary>
    public float[]? Directions { get; set; } = directions;
}
