/*
 * Extends the common block values with a ball count; the rest passes straight to Block, and
 * GetBlockType knows the kind by class.
 */
using System.Numerics;

namespace Pellix.Core;

public class BallsIncreaser(
    Vector2 position,
    Vector2 size,
    int lifepoints,
    int ballsNumber,
    int frozenSteps = 0,
    bool isDeactivated = false,
    int deactivationPeriod = 0)
    : Block(position, size, lifepoints, frozenSteps, isDeactivated, deactivationPeriod)
{
    public int BallsNumber { get; set; } = ballsNumber;
}
