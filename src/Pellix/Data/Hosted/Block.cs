namespace Pellix.Firebase;

/// <summary>A block of any kind; block type 0 means no block.</summary>
public sealed class Block
{
    public const int DefaultLifepoints = 1000000;

    public int blockType;
    public float[]? directions;
    public int ballsNumber;
    public int lifepoints = DefaultLifepoints;
    public float x;
    public float y;
    public float width;
    public float height;
    public float distance;
    public int frozenSteps;
    public bool isDeactivated;
    public int deactivationPeriod;
    public int damage;
    public string? color;
    public string? textColor;
    public int boxType;
}
