using System.Numerics;
using Pellix.Engine.Drawing;

namespace Pellix.Core;

/// <summary>Fires a ray per direction; damage comes before distance in the constructor, after it in the fields.</summary>
public class Laser(
    Vector2 position,
    Vector2 size,
    int lifepoints,
    float[]? directions,
    int damage,
    float distance,
    Color color,
    Color textColor,
    int frozenSteps = 0,
    bool isDeactivated = false,
    int deactivationPeriod = 0)
    : DirectedBlock(position, size, lifepoints, directions, frozenSteps, isDeactivated, deactivationPeriod)
{
    public float Distance { get; set; } = distance;

    public int Damage { get; set; } = damage;

    public Color Color { get; set; } = color;

    public Color TextColor { get; set; } = textColor;
}
