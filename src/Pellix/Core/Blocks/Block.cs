using System.Numerics;

namespace Pellix.Core;

/// <summary>A block of the playground; only its seven kinds are made.</summary>
public abstract class Block
{
    /// <summary>Life points that mark an indestructible block, whose entity carries no life points.</summary>
    public static readonly int LifepointsInfinite = 10000;

    protected Block(Vector2 position, Vector2 size, int lifepoints, int frozenSteps = 0, bool isDeactivated = false, int deactivationPeriod = 0)
    {
        Position = position;
        Size = size;
        Lifepoints = lifepoints;
        FrozenSteps = frozenSteps;
        IsDeactivated = isDeactivated;
        DeactivationPeriod = deactivationPeriod;
    }

    public int Lifepoints { get; set; } = LifepointsInfinite;

    public Vector2 Position { get; set; }

    public Vector2 Size { get; set; }

    public int FrozenSteps { get; set; }

    public bool IsDeactivated { get; set; }

    public int DeactivationPeriod { get; set; }
}
