/*
 * Normalises levels, actions, blocks and daily missions by editing the objects it is handed and
 * returning the same instance. The level pass settles colours first, then actions and launchers,
 * then stars, balls and each single action and block, because later steps read what earlier ones
 * guarantee: a first colour and at least one launcher. Missing or zero values are in general read
 * as unset and get a default, while usable ones stay. The static fields hold only constant
 * defaults, from which new arrays and objects are built for each level.
 */
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;

namespace Pellix.Data.Levels;

/// <summary>
/// Fills what a level left out and tidies its power-up buttons, so play can rely on colours with text colours,
/// a priced undo, a launcher, stars, balls and complete block parameters. Works in place; a second pass
/// changes nothing, which the double pass over stored levels relies on.
/// </summary>
public static class Fixer
{
    private const int DefaultBallsNumber = 10;

    /// <summary>
    /// A level without colours takes these four in this order, so Red also becomes the colour of
    /// its uncoloured colour bombs.
    /// </summary>
    private static readonly GameColor[] DefaultColors = [GameColor.Red, GameColor.Green, GameColor.LightBlue, GameColor.Orange];

    private static readonly (int Score, int PiggyBank)[] DefaultStars = [(10, 10), (100, 10), (1000, 10)];

    /// <summary>
    /// Builds a new object on each access, so a change to one level's undo offer does not reach
    /// another's.
    /// </summary>
    public static GameActionPurchase UndoStepActionPurchase => new() { Currency = InGameCurrency.Diamond, Price = 100, UsesNumber = 1 };

    public static Level Fix(this Level level)
    {
        // Has to run before the action loop below, which takes Colors[0] and would fail on a
        // missing or empty array.
        FixColors(level);
        var actions = FixActions(level.Actions);
        var throwers = GetAndFixThrowerActions(actions);
        // A launcher appended beside a lone Locked action makes that action unused; without this a second pass would differ.
        level.Actions = [.. RemoveUnusedActions(actions)];
        // The launcher list was taken before the second clean-up yet still matches, since that
        // step drops special blocks and Locked actions but no launcher.
        FixDefaultThrower(level, throwers);
        FixStarsAndBalls(level);
        foreach (var action in level.Actions)
        {
            action.Fix(level.Colors![0]);
        }

        // An absent block list reads as a level without blocks.
        level.Blocks ??= [];
        foreach (var block in level.Blocks)
        {
            block.Fix();
        }

        return level;
    }

    /// <summary>
    /// Returns a new list, though the actions in it are the caller's own objects. An absent or
    /// empty input becomes a linear launcher on button 0 and an undo on button 3, with 10 uses
    /// each. A list with other actions but no undo gains one on button -1 with 0 uses and the
    /// default price.
    /// </summary>
    public static List<GameAction> FixActions(IEnumerable<GameAction>? actions)
    {
        // Cleaning comes before the count, so a level holding nothing but special blocks also gets
        // the starter pair.
        var list = RemoveUnusedActions(actions ?? []);
        if (list.Count == 0)
        {
            list.Add(new GameAction { ButtonNumber = 0, Type = GameActionType.LinearThrower, UsesNumber = 10 });
            list.Add(new GameAction { ButtonNumber = 3, Type = GameActionType.UndoStep, UsesNumber = 10, Purchase = UndoStepActionPurchase });
        }

        var undo = list.Find(a => a.Type == GameActionType.UndoStep);
        if (undo is null)
        {
            list.Add(new GameAction { ButtonNumber = -1, Type = GameActionType.UndoStep, UsesNumber = 0, Purchase = UndoStepActionPurchase });
        }
        else if (undo.Purchase is null || undo.Purchase.UsesNumber == 0)
        {
            // An offer of zero uses counts as none. Left alone, it would be set to null by the
            // later pass over single actions, and the undo would have no price.
            undo.Purchase = UndoStepActionPurchase;
        }

        return list;
    }

    /// <summary>The launcher types of the thrower actions, in order; a level without one gets a linear launcher.</summary>
    public static List<ThrowerType> GetAndFixThrowerActions(List<GameAction> actions)
    {
        // ThrowerOf gives null for other actions and OfType drops those: Earthquake, HoseThrower,
        // LinearThrower yields Hose, Linear.
        var types = actions.Select(a => ThrowerOf(a.Type)).OfType<ThrowerType>().ToList();
        if (types.Count == 0)
        {
            // Goes into the caller's own list, which is how the launcher reaches the level; the
            // type list gets its match, so it is not empty on return.
            actions.Add(new GameAction { ButtonNumber = 0, Type = GameActionType.LinearThrower, UsesNumber = 100 });
            types.Add(ThrowerType.Linear);
        }

        return types;
    }

    /// <summary>Special blocks go; on a button with a real action the Locked ones go; of Locked ones alone, the first stays.</summary>
    public static List<GameAction> RemoveUnusedActions(IEnumerable<GameAction> actions)
    {
        var remaining = actions.Where(a => a.Type != GameActionType.SpecialBlocks).ToList();
        // Membership goes by object identity, so two actions with the same contents are judged
        // separately.
        var keep = new HashSet<GameAction>(ReferenceEqualityComparer.Instance);
        foreach (var button in remaining.GroupBy(a => a.ButtonNumber))
        {
            var unlocked = button.Where(a => a.Type != GameActionType.Locked).ToList();
            keep.UnionWith(unlocked.Count > 0 ? unlocked : button.Take(1));
        }

        // Filtering the remaining list, rather than joining the groups, keeps the actions in their
        // given order even when buttons are interleaved.
        return remaining.Where(keep.Contains).ToList();
    }

    /// <summary>
    /// Settles one action: the rule for its type first, then an offer of zero uses is dropped and a
    /// negative blink duration becomes 0. When no colour is passed, a colour bomb without one stays
    /// that way.
    /// </summary>
    public static GameAction Fix(this GameAction action, Color defaultColor = default)
    {
        ApplyTypeRule(action, defaultColor);
        if (action.Purchase is { UsesNumber: 0 })
        {
            action.Purchase = null;
        }

        if (action.InitialBlinkAnimationDuration < 0)
        {
            action.InitialBlinkAnimationDuration = 0;
        }

        return action;
    }

    /// <summary>
    /// Gives unset parameters a working value for the block's kind; a kind without a case comes
    /// back untouched. A laser with damage 0, distance 4 and 0 life points ends with 5, 4 and 1.
    /// </summary>
    public static Block Fix(this Block block)
    {
        switch (block)
        {
            case Box box:
                // LevelRules lets shape 0 through because it turns into a square here.
                box.Type = box.Type == 0 ? BoxType.Square : box.Type;
                FixLifepoints(box, 5);
                break;
            case Arrow arrow:
                arrow.Directions = DirectionsOrDefault(arrow.Directions);
                FixLifepoints(arrow, 20);
                break;
            case BallsIncreaser increaser:
                increaser.BallsNumber = Math.Max(increaser.BallsNumber, 1);
                FixLifepoints(increaser, 1);
                break;
            case Bomb bomb:
                bomb.Distance = bomb.Distance > 0 ? bomb.Distance : 1f;
                bomb.Damage = bomb.Damage > 0 ? bomb.Damage : 5;
                FixLifepoints(bomb, 1);
                break;
            case Duplicator duplicator:
                duplicator.Directions = DirectionsOrDefault(duplicator.Directions);
                FixLifepoints(duplicator, 1);
                break;
            case Laser laser:
                laser.Directions = DirectionsOrDefault(laser.Directions);
                laser.Damage = laser.Damage > 0 ? laser.Damage : 5;
                laser.Distance = laser.Distance > 0 ? laser.Distance : 10f;
                FixLifepoints(laser, 1);
                break;
            case ShellGiver giver:
                FixLifepoints(giver, 1);
                break;
        }

        return block;
    }

    /// <summary>Reward items whose block has no kind lose the block.</summary>
    public static Firebase.DailyMission Fix(this Firebase.DailyMission mission)
    {
        // A missing item list counts as empty, and null entries are passed over.
        foreach (var item in mission.items ?? [])
        {
            if (item?.block is { blockType: 0 })
            {
                item.block = null;
            }
        }

        return mission;
    }

    private static void FixColors(Level level)
    {
        if (level.Colors is not { Length: > 0 })
        {
            // Any text colours given are replaced as well, since they had no colours to pair with.
            level.Colors = [.. DefaultColors.Select(c => c.Color)];
            level.TextColors = [.. DefaultColors.Select(_ => GameColor.WhiteText.Color)];
        }

        var colors = level.Colors;
        var given = level.TextColors ?? [];
        // Pairs by index and yields exactly one text colour per colour: with four colours, two
        // given text colours are kept and two derived, while a fifth given one would be dropped.
        level.TextColors = [.. colors.Select((color, i) => i < given.Length ? given[i] : DefaultTextColor(color))];
    }

    /// <summary>
    /// Chooses grey text on the light colours compared here, where white would be hard to read, and
    /// white text on others.
    /// </summary>
    private static Color DefaultTextColor(Color color)
    {
        var light = GameColor.AreEqual(color, new Color(1f, 1f, 1f, 1f))
            || GameColor.AreEqual(color, GameColor.Default.Color)
            || GameColor.AreEqual(color, GameColor.WhiteText.Color);
        return light ? GameColor.GrayText.Color : GameColor.WhiteText.Color;
    }

    /// <summary>
    /// Needs a non-empty launcher list, which GetAndFixThrowerActions guarantees. A default that no
    /// action offers gives way to the first launcher in action order: Hose with only Linear and
    /// Shower on offer becomes Linear.
    /// </summary>
    private static void FixDefaultThrower(Level level, List<ThrowerType> throwers)
    {
        if (level.DefaultThrowerType == 0 || !throwers.Contains(level.DefaultThrowerType))
        {
            level.DefaultThrowerType = throwers[0];
        }
    }

    /// <summary>
    /// Stars are filled in only as a whole set; a level with even one star keeps its own. A ball
    /// count of 0 or below becomes 10.
    /// </summary>
    private static void FixStarsAndBalls(Level level)
    {
        if (level.Stars is not { Length: > 0 })
        {
            level.Stars = [.. DefaultStars.Select(s => new Star { Score = s.Score, PiggyBank = s.PiggyBank })];
        }

        if (level.BallsNumber <= 0)
        {
            level.BallsNumber = DefaultBallsNumber;
        }
    }

    /// <summary>
    /// A Value of 0 means unset, and another value stays: a firework launcher with 0 gets 3, with 5
    /// it keeps 5. Types without a case are left as they are.
    /// </summary>
    private static void ApplyTypeRule(GameAction action, Color defaultColor)
    {
        switch (action.Type)
        {
            case GameActionType.Locked:
                // Overrides whatever was given, so a Locked action keeps neither a use count nor
                // an offer.
                action.UsesNumber = -1;
                action.Purchase = null;
                break;
            case GameActionType.FireworkThrower or GameActionType.ShowerThrower:
                action.Value = action.Value == 0 ? 3 : action.Value;
                break;
            case GameActionType.Earthquake:
                action.Value = action.Value == 0 ? 10 : action.Value;
                break;
            case GameActionType.FreezeBlocks or GameActionType.FrozenBalls:
                action.Value = action.Value == 0 ? 1 : action.Value;
                break;
            case GameActionType.PowerBalls or GameActionType.Border:
                action.Value = action.Value == 0 ? 2 : action.Value;
                break;
            case GameActionType.ColorBomb when action.Color == default:
                action.Color = defaultColor;
                break;
        }
    }

    /// <summary>
    /// A new launcher action needs an arm here; without it, a level that has no other launcher gets
    /// a linear one added.
    /// </summary>
    private static ThrowerType? ThrowerOf(GameActionType type) => type switch
    {
        GameActionType.LinearThrower => ThrowerType.Linear,
        GameActionType.HoseThrower => ThrowerType.Hose,
        GameActionType.FireworkThrower => ThrowerType.Firework,
        GameActionType.ShowerThrower => ThrowerType.Shower,
        _ => null,
    };

    /// <summary>
    /// Hands back the given array itself when it has entries; the fallback is a new array on each
    /// call, so blocks do not share it.
    /// </summary>
    private static float[] DirectionsOrDefault(float[]? directions) => directions is { Length: > 0 } ? directions : [-45f, 45f];

    /// <summary>
    /// Life points of 0 or below count as unset: a box with 0 gets 5, one with 1 keeps 1.
    /// </summary>
    private static void FixLifepoints(Block block, int fallback)
    {
        if (block.Lifepoints <= 0)
        {
            block.Lifepoints = fallback;
        }
    }
}
