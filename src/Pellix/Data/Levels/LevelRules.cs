using System.Globalization;
using Pellix.Core;
using Pellix.Firebase;

namespace Pellix.Data.Levels;

/// <summary>
/// What makes one level playable, whether it is built into the game or arrives from the content database:
/// a field of sensible size, blocks of known kinds inside it and apart, life points, a box that can be broken,
/// rising stars that each put a sane share in the piggy bank, and no negative price. The rules look at the level
/// as the normaliser leaves it, so what the normaliser fills in is no fault; only the kinds and box shapes are
/// read from the record, since unknown ones never map.
/// </summary>
public static class LevelRules
{
    /// <summary>The built-in level that the game falls back to carries this uuid; no content level may.</summary>
    public const string BuiltInUuid = "1";

    public const int MinimumHeight = 10;

    // Far beyond any real level, yet small enough that the playground and its preview stay drawable.
    public const int MaximumWidth = 24;
    public const int MaximumHeight = 200;

    // Far beyond the shipped levels' shares, yet small enough that no sum of them can wrap the bank's count.
    public const int MaximumStarPiggyBank = 1000;

    private const int HighestBlockType = (int)BlockType.ShellGiver;
    private const int HighestBoxType = (int)BoxType.Round;

    // Edges that touch are apart; float sums of half units may miss by a hair.
    private const float Tolerance = 1e-4f;

    private static readonly (string Rule, Func<Core.Level, string?> Broken)[] Rules =
    [
        ("uuid", level => string.IsNullOrEmpty(level.Uuid) ? "the level has no uuid"
            : level.Uuid == BuiltInUuid ? $"the uuid \"{BuiltInUuid}\" belongs to the built-in level" : null),
        ("size", FieldSize),
        ("height", level => level.Size.Y < MinimumHeight ? $"the field is {Text(level.Size.Y)} high; it must be at least {MinimumHeight}" : null),
        ("balls", level => level.BallsNumber < 1 ? $"the level throws {level.BallsNumber} balls" : null),
        ("grid", OffGrid),
        ("field", OutsideTheField),
        ("overlap", Overlapping),
        ("lifepoints", Lifepoints),
        ("boxes", InfiniteBox),
        ("stars", Stars),
        ("prices", NegativePrice),
    ];

    /// <summary>The first rule the level breaks, as "rule: reason", or null when it holds them all.</summary>
    public static string? Broken(Firebase.Level record)
    {
        if ((record.blocks ?? []).FirstOrDefault(b => b is { blockType: < 0 or > HighestBlockType }) is { } unknown)
        {
            return $"kinds: the block at ({Text(unknown.x)}, {Text(unknown.y)}) is of no known kind ({unknown.blockType})";
        }

        // 0 is the shape a record leaves unset, which the normaliser reads as the square.
        if ((record.blocks ?? []).FirstOrDefault(b => b is { blockType: (int)BlockType.Box, boxType: < 0 or > HighestBoxType }) is { } shapeless)
        {
            return $"kinds: the box at ({Text(shapeless.x)}, {Text(shapeless.y)}) is of no known shape ({shapeless.boxType})";
        }

        var level = record.ToCoreLevel(0);
        foreach (var (rule, broken) in Rules)
        {
            if (broken(level) is { } reason)
            {
                return $"{rule}: {reason}";
            }
        }

        return null;
    }

    private static IEnumerable<Core.Block> Blocks(Core.Level level) => level.Blocks ?? [];

    private static string? FieldSize(Core.Level level) =>
        level.Size.X is < 1 or > MaximumWidth || float.IsNaN(level.Size.X) || level.Size.Y > MaximumHeight || float.IsNaN(level.Size.Y)
            ? $"the field is {Text(level.Size.X)} by {Text(level.Size.Y)}; it must be 1 to {MaximumWidth} wide and at most {MaximumHeight} high"
            : null;

    private static string? OffGrid(Core.Level level) =>
        Blocks(level).FirstOrDefault(b => !OnHalfUnit(b.Position.X) || !OnHalfUnit(b.Position.Y)) is { } block
            ? $"a block's centre {At(block)} is off the half-unit grid"
            : null;

    private static bool OnHalfUnit(float value) => MathF.Abs((value * 2) - MathF.Round(value * 2)) < 1e-4f;

    // Rows above the field's top come down into it turn by turn; below the launcher line a block is out of play.
    private static string? OutsideTheField(Core.Level level) =>
        Blocks(level).FirstOrDefault(b => !(b.Size.X > 0 && b.Size.Y > 0)
            || b.Position.X - (b.Size.X / 2) < -Tolerance || b.Position.X + (b.Size.X / 2) > level.Size.X + Tolerance
            || b.Position.Y - (b.Size.Y / 2) < -Tolerance || b.Position.Y + (b.Size.Y / 2) > MaximumHeight + Tolerance) is { } block
            ? $"the block at {At(block)}, {Text(block.Size.X)} by {Text(block.Size.Y)}, lies outside the field's {Text(level.Size.X)} columns or below its bottom or above {MaximumHeight}"
            : null;

    private static string? Overlapping(Core.Level level)
    {
        var blocks = Blocks(level).ToList();
        for (var i = 0; i < blocks.Count; i++)
        {
            for (var j = i + 1; j < blocks.Count; j++)
            {
                if (Overlap(blocks[i], blocks[j]))
                {
                    return $"the blocks at {At(blocks[i])} and {At(blocks[j])} overlap";
                }
            }
        }

        return null;
    }

    private static bool Overlap(Core.Block a, Core.Block b) =>
        MathF.Abs(a.Position.X - b.Position.X) < ((a.Size.X + b.Size.X) / 2) - Tolerance
        && MathF.Abs(a.Position.Y - b.Position.Y) < ((a.Size.Y + b.Size.Y) / 2) - Tolerance;

    private static string? Lifepoints(Core.Level level)
    {
        if (Blocks(level).FirstOrDefault(b => b.Lifepoints < 1) is { } spent)
        {
            return $"the {KindName(spent)} at {At(spent)} has {spent.Lifepoints} life points";
        }

        // These act on every hit; one that can never break would play on for ever.
        return Blocks(level).FirstOrDefault(b => b is Core.Laser or Core.Duplicator or Core.BallsIncreaser && b.Lifepoints >= Core.Block.LifepointsInfinite) is { } endless
            ? $"the {KindName(endless)} at {At(endless)} is indestructible; it would play on for ever"
            : null;
    }

    private static string? InfiniteBox(Core.Level level) =>
        !Blocks(level).OfType<Box>().Any() ? "the level holds no box"
        : Blocks(level).OfType<Box>().Any(b => b.Lifepoints >= Core.Block.LifepointsInfinite) ? "a box is indestructible, so the level could never be won"
        : null;

    private static string? Stars(Core.Level level)
    {
        var stars = level.Stars ?? [];
        var rising = stars.Length == 3 && stars[0].Score > 0 && stars[0].Score < stars[1].Score && stars[1].Score < stars[2].Score;
        if (!rising)
        {
            return "the level needs three stars with rising scores";
        }

        return stars.FirstOrDefault(s => s.PiggyBank is < 0 or > MaximumStarPiggyBank) is { } star
            ? $"a star puts {star.PiggyBank} diamonds in the piggy bank; it must be 0 to {MaximumStarPiggyBank}"
            : null;
    }

    private static string? NegativePrice(Core.Level level) =>
        level.SkipPrice < 0 ? $"the skip costs {level.SkipPrice}"
        : level.SniperScopePrice < 0 ? $"the sniper scope costs {level.SniperScopePrice}"
        : (level.Actions ?? []).FirstOrDefault(a => a.Purchase is { } p && (p.Price < 0 || p.UsesNumber < 0)) is { } action
            ? $"the {action.Type} power-up sells {action.Purchase!.UsesNumber} uses for {action.Purchase.Price}"
        : null;

    private static string At(Core.Block block) => $"({Text(block.Position.X)}, {Text(block.Position.Y)})";

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string KindName(Core.Block block) => block switch
    {
        Box => "box",
        Core.Arrow => "arrow",
        Core.BallsIncreaser => "balls increaser",
        Core.Bomb => "bomb",
        Core.Duplicator => "duplicator",
        Core.Laser => "laser",
        _ => "block",
    };
}
