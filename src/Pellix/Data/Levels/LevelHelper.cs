/*
 * Builds one complete level and a standard power-up bar from literals, reading nothing from
 * storage. GetLevel collects the parts made by the public builders and passes them with fixed
 * settings to the Level constructor; GetGameActions stands apart from that path and takes its bomb
 * colours from the caller. Small private factories fill in what boxes, actions and prices have in
 * common.
 */
using System.Numerics;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;

namespace Pellix.Data.Levels;

/// <summary>
/// Level content written into the game: the level that plays without any database, and the standard
/// power-up bar. Every call builds new objects, so a caller may change what it gets.
/// </summary>
public static class LevelHelper
{
    /// <summary>
    /// At 11 wide the field has its middle at x = 5.5, the column the blocks are laid out around;
    /// 14 high satisfies the minimum of 10 in LevelRules.
    /// </summary>
    private static readonly Vector2 LevelSize = new(11, 14);
    private static readonly Vector2 Cell = new(1, 1);
    private static readonly Color White = new(1f, 1f, 1f, 1f);
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// The literals go to the constructor by position, so their order matters. The leading "1"
    /// equals LevelRules.BuiltInUuid, which sets this level apart from content levels.
    /// </summary>
    public static Level GetLevel()
    {
        var blocks = GetBlocks();
        var stars = GetStars();
        var colors = GetColors();
        var textColors = GetTextColors();
        var actions = GetActions();
        return new Level(
            "1", 1, 1, LevelSize, blocks, 1, stars, colors, textColors, actions, ThrowerType.Linear, 20, 10, true, 10, string.Empty, "Helper Level", true);
    }

    /// <summary>
    /// Positions are centres: a 1 by 1 block at (3.5, 5.5) covers x 3 to 4 and y 5 to 6, so
    /// neighbours one unit apart touch without overlapping. To stay within LevelRules, a block
    /// added here needs a free place on the half-unit grid, and at least one Box must remain.
    /// </summary>
    public static Block[] GetBlocks() =>
    [
        Box(4.5f, 4.5f, BoxType.TriangleTopRight),
        Box(5.5f, 4.5f, BoxType.Round),
        Box(6.5f, 4.5f, BoxType.TriangleTopLeft),
        new Duplicator(new Vector2(3.5f, 5.5f), Cell, 100, [45, 90, 135], White, Grey),
        Box(4.5f, 5.5f, BoxType.Square),
        Box(5.5f, 5.5f, BoxType.Square),
        Box(6.5f, 5.5f, BoxType.Square),
        new Laser(new Vector2(7.5f, 5.5f), Cell, 100, [180, 135, 225], 1, 3, White, Grey),
        Box(4.5f, 6.5f, BoxType.Square),
        new Bomb(new Vector2(5.5f, 6.5f), Cell, 100, 1, 10),
        Box(6.5f, 6.5f, BoxType.Square),
        new Arrow(new Vector2(3.5f, 7.5f), Cell, 1000, [45, 135], White, Grey),
        Box(4.5f, 7.5f, BoxType.TriangleBottomRight),
        new BallsIncreaser(new Vector2(5.5f, 7.5f), Cell, 50, 1),
        Box(6.5f, 7.5f, BoxType.TriangleBottomLeft),
        new ShellGiver(new Vector2(7.5f, 7.5f), Cell, 300),
        Box(5.5f, 8.5f, BoxType.Rhomb),
    ];

    public static Color[] GetColors() =>
        [.. new[] { GameColor.Red, GameColor.Orange, GameColor.Green, GameColor.LightBlue, GameColor.Blue, GameColor.Purple }.Select(c => c.Color)];

    /// <summary>
    /// One white entry for each colour in GetColors, paired by index. The 6 is written out, so a
    /// seventh colour there means raising it here too.
    /// </summary>
    public static Color[] GetTextColors() => [.. Enumerable.Repeat(GameColor.WhiteText.Color, 6)];

    public static Vector2 GetLevelSize() => LevelSize;

    /// <summary>
    /// LevelRules asks for exactly three stars with rising scores, so keep both when changing these
    /// numbers. Each star adds 20 diamonds, 60 in all.
    /// </summary>
    public static Star[] GetStars() => [.. new[] { 10, 1300, 1600 }.Select(score => new Star { Score = score, PiggyBank = 20 })];

    /// <summary>
    /// Several entries share a button, such as the four launchers on 0 and the seven colour bombs
    /// on 4. Bare numbers after the type are uses, then value: the earthquake has 3 uses at value
    /// 20 and sells one more for 5 coins. There is no undo in the list; Fixer.FixActions appends
    /// one when it is given these actions.
    /// </summary>
    public static GameAction[] GetActions() =>
    [
        Action(0, GameActionType.LinearThrower, 100),
        Action(0, GameActionType.ShowerThrower, 1, purchase: Price(InGameCurrency.Diamond, 2, 1)),
        Action(0, GameActionType.HoseThrower, 1, purchase: Price(InGameCurrency.Diamond, 2, 1)),
        Action(0, GameActionType.FireworkThrower, 2),
        Action(1, GameActionType.Border, 10, 1),
        Action(1, GameActionType.Border, 10, 2),
        Action(1, GameActionType.Border, 10, 3),
        Action(2, GameActionType.Earthquake, 3, 20, purchase: Price(InGameCurrency.Coin, 5, 1)),
        Action(3, GameActionType.DestroyBottomRow, 10, 10),
        Action(4, GameActionType.ColorBomb, 2, color: GameColor.Blue.Color, purchase: Price(InGameCurrency.Diamond, 2, 2)),
        Action(4, GameActionType.ColorBomb, 2, color: GameColor.Green.Color),
        Action(4, GameActionType.ColorBomb, 2, color: GameColor.Orange.Color),
        Action(4, GameActionType.ColorBomb, 2, color: GameColor.LightBlue.Color),
        Action(4, GameActionType.ColorBomb, 2, color: GameColor.Purple.Color),
        Action(4, GameActionType.ColorBomb, 2, color: GameColor.Red.Color),
        Action(4, GameActionType.ColorBomb, 2, color: GameColor.Default.Color),
    ];

    /// <summary>The standard bar: eleven fixed actions, then a colour bomb for each colour given, in that order.</summary>
    public static GameAction[] GetGameActions(Color[] bombColors) =>
    [
        Action(-1, GameActionType.UndoStep, purchase: Price(InGameCurrency.Diamond, 50, 1)),
        Action(0, GameActionType.LinearThrower, 100),
        Action(0, GameActionType.ShowerThrower, value: 3, purchase: Price(InGameCurrency.Diamond, 40, 2)),
        Action(0, GameActionType.FireworkThrower, value: 3, purchase: Price(InGameCurrency.Diamond, 40, 2)),
        Action(1, GameActionType.Border, value: 1, purchase: Price(InGameCurrency.Coin, 50, 2)),
        Action(1, GameActionType.Border, value: 2, purchase: Price(InGameCurrency.Coin, 50, 2)),
        Action(1, GameActionType.Border, value: 3, purchase: Price(InGameCurrency.Coin, 50, 2)),
        Action(2, GameActionType.FreezeBlocks, value: 1, purchase: Price(InGameCurrency.Diamond, 50, 1)),
        Action(2, GameActionType.FrozenBalls, value: 1, purchase: Price(InGameCurrency.Diamond, 40, 2)),
        Action(3, GameActionType.DestroyBottomRow, purchase: Price(InGameCurrency.Diamond, 50, 1)),
        Action(3, GameActionType.Earthquake, value: 50, purchase: Price(InGameCurrency.Diamond, 50, 1)),
        .. bombColors.Select(color => Action(4, GameActionType.ColorBomb, color: color, purchase: Price(InGameCurrency.Diamond, 50, 1))),
    ];

    /// <summary>
    /// Boxes here differ only in place and shape; x and y give the centre.
    /// </summary>
    private static Box Box(float x, float y, BoxType type) => new(new Vector2(x, y), Cell, 10, type, White, Grey);

    /// <summary>
    /// Parts left out stay zero, default or null. In the standard bar only the linear launcher is
    /// given uses; the others start at 0 and carry a price instead.
    /// </summary>
    private static GameAction Action(int button, GameActionType type, int uses = 0, int value = 0, Color color = default, GameActionPurchase? purchase = null) =>
        new() { ButtonNumber = button, Type = type, UsesNumber = uses, Value = value, Color = color, Purchase = purchase };

    /// <summary>
    /// The price covers the whole bundle: 40 and 2 sell two uses for 40 together. Keep uses above
    /// 0, since Fixer discards an offer of zero uses.
    /// </summary>
    private static GameActionPurchase Price(InGameCurrency currency, int price, int uses) =>
        new() { Currency = currency, Price = price, UsesNumber = uses };
}
