/*
 * Holds the data of one level, filled either through the long constructor or property by property
 * after the empty one. Nothing is checked on the way in, so arrays may be null and numbers may be
 * zero. Clone gives a second record that can be changed without touching the plain values of the
 * first.
 */
using System.Numerics;
using Pellix.Engine.Drawing;

namespace Pellix.Core;

/// <summary>One level as content describes it. Arrays and the records in them are shared, never copied.</summary>
public class Level : ICloneable
{
    public Level()
    {
    }

    /// <summary>
    /// The order differs from that of the properties: ballsNumber stands between blocks and stars.
    /// Version and number are neighbours of the same type, so swapping them compiles.
    /// PiggyBankBonus has no parameter and stays 0 until it is set.
    /// </summary>
    public Level(
        string? uuid,
        int version,
        int number,
        Vector2 size,
        Block[]? blocks,
        int ballsNumber,
        Star[]? stars,
        Color[]? colors,
        Color[]? textColors,
        GameAction[]? actions,
        ThrowerType defaultThrowerType,
        int skipPrice,
        int bonusBallsNumber,
        bool useSniperScope,
        int sniperScopePrice,
        string? description,
        string? debugName,
        bool showPellixAnimation)
    {
        Uuid = uuid;
        Version = version;
        Number = number;
        Size = size;
        Blocks = blocks;
        BallsNumber = ballsNumber;
        Stars = stars;
        Colors = colors;
        TextColors = textColors;
        Actions = actions;
        DefaultThrowerType = defaultThrowerType;
        SkipPrice = skipPrice;
        BonusBallsNumber = bonusBallsNumber;
        UseSniperScope = useSniperScope;
        SniperScopePrice = sniperScopePrice;
        Description = description;
        DebugName = debugName;
        ShowPellixAnimation = showPellixAnimation;
    }

    public string? Uuid { get; set; }

    public int Version { get; set; }

    public int Number { get; set; }

    public Vector2 Size { get; set; }

    public Block[]? Blocks { get; set; }

    public Star[]? Stars { get; set; }

    public Color[]? Colors { get; set; }

    public Color[]? TextColors { get; set; }

    public GameAction[]? Actions { get; set; }

    /// <summary>
    /// The empty constructor leaves this at 0, which is no ThrowerType member, since those start at
    /// 1.
    /// </summary>
    public ThrowerType DefaultThrowerType { get; set; }

    public int BallsNumber { get; set; }

    public int SkipPrice { get; set; }

    public int BonusBallsNumber { get; set; }

    public bool UseSniperScope { get; set; }

    public int SniperScopePrice { get; set; }

    public string? Description { get; set; }

    public string? DebugName { get; set; }

    public bool ShowPellixAnimation { get; set; }

    public int PiggyBankBonus { get; set; }

    /// <summary>A shallow copy: replacing an array of the copy leaves the source alone, editing a shared element does not.</summary>
    public Level Clone() => (Level)MemberwiseClone();

    /// <summary>
    /// Explicit, so only callers holding an ICloneable get an untyped object; others get the typed
    /// Clone, and both give the same shallow copy.
    /// </summary>
    object ICloneable.Clone() => Clone();
}
