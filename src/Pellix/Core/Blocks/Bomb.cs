/*
 * Extends the common block values with a distance and a damage. Laser takes those two in the
 * opposite order, and whole numbers passed the wrong way round still compile.
 */
using System.Numerics;

namespace Pellix.Core;

public class Bomb(
    Vector2 position,
    Vector2 size,
    int lifepoints,
    float distance,
    int damage,
    int frozenSteps = 0,
    bool isDeactivated = false,
    int deactivationPeriod = 0)
    : Block(position, size, lifepoints, frozenSteps, isDeactivated, deactivationPeriod)
{
    public float Distance { get; set; } = distance;

    public int Damage { get; set; } = damage;
}
