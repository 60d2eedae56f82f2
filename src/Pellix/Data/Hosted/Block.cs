/*
 * Holds the hosted form of a block, one flat record for all kinds, with the kind as a number and
 * colours as text. Equality and hash code are written by hand so that absent and empty values
 * count as the same. Equals and GetHashCode must cover the same fields by the same rules, which is
 * why SameDirections pairs with DirectionsHash and SameColor with ColorHash. A new field has to be
 * added to both.
 */
using System.Runtime.CompilerServices;

namespace Pellix.Firebase;

/// <summary>A block of any kind; block type 0 means no block.</summary>
public sealed class Block : IEquatable<Block>
{
    /// <summary>
    /// The value a new block starts with. It is not Core.Block.LifepointsInfinite, which is 10000,
    /// so the two cannot stand in for each other.
    /// </summary>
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

    /// <summary>
    /// Field by field; an absent list matches an empty one and an absent colour an empty text, as a writer
    /// that leaves them out and one that writes them empty mean the same block.
    /// </summary>
    public bool Equals(Block? other) =>
        other is not null
        && blockType == other.blockType
        && SameDirections(directions, other.directions)
        && ballsNumber == other.ballsNumber
        && lifepoints == other.lifepoints
        && x.Equals(other.x)
        && y.Equals(other.y)
        && width.Equals(other.width)
        && height.Equals(other.height)
        && distance.Equals(other.distance)
        && frozenSteps == other.frozenSteps
        && isDeactivated == other.isDeactivated
        && deactivationPeriod == other.deactivationPeriod
        && damage == other.damage
        && SameColor(color, other.color)
        && SameColor(textColor, other.textColor)
        && boxType == other.boxType;

    public override bool Equals(object? obj) => obj is Block other && Equals(other);

    /// <summary>
    /// Folds the fields in one by one: block type 2 without directions gives 17 * 23 + 2 = 393,
    /// then 393 * 23 + 0 = 9039, and so on. The fields are mutable, so changing a block while it is
    /// a dictionary key or in a hash set makes it impossible to find there.
    /// </summary>
    public override int GetHashCode()
    {
        // Overflow is expected and wraps round; in a checked build it would otherwise throw.
        unchecked
        {
            var hash = 17;
            hash = (hash * 23) + blockType;
            hash = (hash * 23) + DirectionsHash(directions);
            hash = (hash * 23) + ballsNumber;
            hash = (hash * 23) + lifepoints;
            hash = (hash * 23) + x.GetHashCode();
            hash = (hash * 23) + y.GetHashCode();
            hash = (hash * 23) + width.GetHashCode();
            hash = (hash * 23) + height.GetHashCode();
            hash = (hash * 23) + distance.GetHashCode();
            hash = (hash * 23) + frozenSteps;
            hash = (hash * 23) + isDeactivated.GetHashCode();
            hash = (hash * 23) + deactivationPeriod;
            hash = (hash * 23) + damage;
            hash = (hash * 23) + ColorHash(color);
            hash = (hash * 23) + ColorHash(textColor);
            hash = (hash * 23) + boxType;
            return hash;
        }
    }

    /// <summary>The same list, or no directions on both sides whether absent or empty.</summary>
    private static bool SameDirections(float[]? a, float[]? b) =>
        ReferenceEquals(a, b) || (a is null or [] && b is null or []);

    /// <summary>
    /// Null and empty text match each other; other texts must agree character by character, so
    /// "red" and "Red" differ.
    /// </summary>
    private static bool SameColor(string? a, string? b) =>
        string.IsNullOrEmpty(a) ? string.IsNullOrEmpty(b) : string.Equals(a, b, StringComparison.Ordinal);

    /// <summary>
    /// Hashes the array's identity, not its angles, because SameDirections compares by reference.
    /// Null and empty both give 0, as they count as equal.
    /// </summary>
    private static int DirectionsHash(float[]? directions) =>
        directions is null or [] ? 0 : RuntimeHelpers.GetHashCode(directions);

    /// <summary>
    /// Null and empty must share one hash because SameColor treats them as equal. String hashes
    /// vary between runs, so the result must not be stored.
    /// </summary>
    private static int ColorHash(string? color) =>
        string.IsNullOrEmpty(color) ? 0 : StringComparer.Ordinal.GetHashCode(color);
}
