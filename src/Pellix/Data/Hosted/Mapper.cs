/*
 * Converts stored content records to game objects and back, through static methods that share no
 * state. Reading starts at one record, such as a level, and works down through its blocks, stars,
 * actions and colours; a level then passes through Fixer. Writing walks the same tree the other
 * way and picks each block's number by its runtime type. Both directions must agree on block
 * numbers 1 to 7 and on the fields of each kind, or a written record reads back as something else.
 * A level bonus without an item throws JsonException, which FirebaseRemoteDatabase catches to skip
 * that record.
 */
using System.Numerics;
using Pellix.App.Wallet;
using Pellix.Data.Levels;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;
using Pellix.Progression.DailyBonuses;

namespace Pellix.Firebase;

/// <summary>
/// Content records to the game's records and back. What does not convert is left out or defaulted, never
/// raised: unknown block kinds and action types drop out of lists, unreadable colours fall back.
/// </summary>
public static class Mapper
{
    /// <summary>
    /// The record carries no version, so the caller passes one; FirebaseRemoteDatabase takes it
    /// from the versions node or the configured levels version.
    /// </summary>
    public static Core.Level ToCoreLevel(this Level item, int version)
    {
        // An absent list stays null, while a list whose entries all fail to convert becomes empty.
        // OfType removes the nulls that the converters return: block types 1, 9 and 4 give two
        // blocks, a box and a bomb.
        var level = new Core.Level(
            item.uuid,
            version,
            item.number,
            new Vector2(item.width, item.height),
            item.blocks is null ? null : [.. item.blocks.Select(ToCoreBlock).OfType<Core.Block>()],
            item.ballsNumber,
            item.stars is null ? null : [.. item.stars.OfType<Star>().Select(ToCoreStar)],
            ParseColorList(item.colors),
            ParseColorList(item.textColors),
            item.actions is null ? null : [.. item.actions.Select(ToCoreGameAction).OfType<Core.GameAction>()],
            (ThrowerType)item.defaultThrowerType,
            item.skipPrice,
            item.bonusBallsNumber,
            item.useSniperScope,
            item.sniperScopePrice,
            item.description,
            item.debugName,
            item.showPellixAnimation);
        // Fixer comes last so that it sees the lists after unknown entries have been dropped.
        return Fixer.Fix(level);
    }

    public static Core.Star ToCoreStar(this Star item) => new() { Score = item.score, PiggyBank = item.piggyBank };

    /// <summary>
    /// Null means the action cannot be used; ToCoreLevel filters it out of the list.
    /// </summary>
    public static Core.GameAction? ToCoreGameAction(this GameAction? item)
    {
        // A cast from int to an enum accepts any number, so the type is checked here before an
        // action is built on it.
        if (item is null || !Enum.IsDefined((Core.GameActionType)item.type))
        {
            return null;
        }

        // Only the type decides whether an action is kept: with an unknown block kind it survives
        // with a null Block, and with an unreadable colour it gets transparent black.
        return new Core.GameAction
        {
            ButtonNumber = item.buttonNumber,
            Type = (Core.GameActionType)item.type,
            UsesNumber = item.usesNumber,
            Value = item.value,
            Color = ParseColor(item.color),
            Block = ToCoreBlock(item.block),
            Purchase = item.purchase?.ToCoreGameActionPurchase(),
            LockedActionText = item.lockedActionText,
            InitialBlinkAnimationDuration = item.initialBlinkAnimationDuration,
        };
    }

    /// <summary>
    /// Currency is stored as the enum's number, so renumbering InGameCurrency would change what
    /// existing prices mean.
    /// </summary>
    public static Core.Purchase ToCorePurchase(this Purchase item) =>
        new() { Currency = (InGameCurrency)item.currency, Price = item.price };

    public static Core.GameActionPurchase ToCoreGameActionPurchase(this GameActionPurchase item) =>
        new() { Currency = (InGameCurrency)item.currency, Price = item.price, UsesNumber = item.usesNumber };

    /// <summary>
    /// These numbers are the storage format and must match those ToFirebaseBlock writes. A null
    /// item makes the switch value null and lands in the default arm, as does an unlisted number
    /// such as 0 or 8. A new kind needs an arm here and one in ToFirebaseBlock.
    /// </summary>
    public static Core.Block? ToCoreBlock(this Block? item) => item?.blockType switch
    {
        1 => item.ToBox(),
        2 => item.ToArrow(),
        3 => item.ToBallsIncreaser(),
        4 => item.ToBomb(),
        5 => item.ToDuplicator(),
        6 => item.ToLaser(),
        7 => item.ToShellGiver(),
        _ => null,
    };

    /// <summary>
    /// The box type is cast from its stored number, and ToFirebaseBlock writes it back the same
    /// way.
    /// </summary>
    public static Core.Box ToBox(this Block item)
    {
        var (color, textColor) = ParseColors(item.color, item.textColor);
        return new Core.Box(Position(item), Size(item), item.lifepoints, (Core.BoxType)item.boxType, color, textColor, item.frozenSteps, item.isDeactivated, item.deactivationPeriod);
    }

    public static Core.Arrow ToArrow(this Block item)
    {
        var (color, textColor) = ParseColors(item.color, item.textColor);
        return new Core.Arrow(Position(item), Size(item), item.lifepoints, item.directions, color, textColor, item.frozenSteps, item.isDeactivated, item.deactivationPeriod);
    }

    /// <summary>
    /// This kind takes no colours, so any colour text in its record is ignored.
    /// </summary>
    public static Core.BallsIncreaser ToBallsIncreaser(this Block item) =>
        new(Position(item), Size(item), item.lifepoints, item.ballsNumber, item.frozenSteps, item.isDeactivated, item.deactivationPeriod);

    /// <summary>
    /// Distance goes before damage here, while the Laser constructor takes damage first; keep the
    /// two orders apart when editing.
    /// </summary>
    public static Core.Bomb ToBomb(this Block item) =>
        new(Position(item), Size(item), item.lifepoints, item.distance, item.damage, item.frozenSteps, item.isDeactivated, item.deactivationPeriod);

    public static Core.Duplicator ToDuplicator(this Block item)
    {
        var (color, textColor) = ParseColors(item.color, item.textColor);
        return new Core.Duplicator(Position(item), Size(item), item.lifepoints, item.directions, color, textColor, item.frozenSteps, item.isDeactivated, item.deactivationPeriod);
    }

    public static Core.Laser ToLaser(this Block item)
    {
        var (color, textColor) = ParseColors(item.color, item.textColor);
        // Damage precedes distance in this constructor, the reverse of Bomb.
        return new Core.Laser(Position(item), Size(item), item.lifepoints, item.directions, item.damage, item.distance, color, textColor, item.frozenSteps, item.isDeactivated, item.deactivationPeriod);
    }

    public static Core.ShellGiver ToShellGiver(this Block item) =>
        new(Position(item), Size(item), item.lifepoints, item.frozenSteps, item.isDeactivated, item.deactivationPeriod);

    /// <summary>A block's fill and number colours; each one that does not read falls back to the palette.</summary>
    public static (Color Color, Color TextColor) ParseColors(string? color, string? textColor)
    {
        // Both texts are parsed before either fallback is chosen, because the text fallback
        // depends on whether the fill was readable.
        var fill = CustomColorParser.Parse(color);
        var text = CustomColorParser.Parse(textColor);
        // With both unreadable the result is the default fill with gray text; with only the fill
        // readable it is that fill with white text. A readable text colour is kept even over the
        // default fill.
        return (fill ?? GameColor.Default.Color, text ?? (fill is null ? GameColor.GrayText.Color : GameColor.WhiteText.Color));
    }

    /// <summary>
    /// Null entries in the item list are skipped, and a missing list stays null rather than empty.
    /// </summary>
    public static Core.DailyMission ToCoreDailyMission(this DailyMission item) => new()
    {
        DayNumber = item.dayNumber,
        Score = item.score,
        Items = item.items is null ? null : [.. item.items.OfType<DailyMissionItem>().Select(ToCoreDailyMissionItem)],
    };

    /// <summary>
    /// The stored item is flat, with reward fields beside the score; here they are gathered into a
    /// nested BonusItem. ToFirebaseDailyMissionItem flattens them again, so a new reward field must
    /// be added in both.
    /// </summary>
    public static Core.DailyMissionItem ToCoreDailyMissionItem(this DailyMissionItem item) => new()
    {
        bonusItem = new Core.BonusItem
        {
            bonus = (Core.BonusType)item.bonus,
            number = item.number,
            usageDurationInMinutes = item.usageDurationInMinutes,
            value = item.value,
            color = ParseColor(item.color),
            block = ToCoreBlock(item.block),
        },
        score = item.score,
    };

    /// <summary>
    /// The set id is not in the record: GetDailyBonusesSets passes the key of the node the bonus
    /// was found under. Each bonus starts as Locked, since the record gives no status.
    /// </summary>
    public static Core.DailyBonus ToCoreDailyBonus(this DailyBonus item, string? setId) => new(
        item.DayNumber,
        BonusByName(item.ObjectName),
        DailyBonusStatus.Locked,
        item.Quantity,
        item.UsageDurationInMinutes,
        item.AvailableUsageCount,
        item.ShowsAdsToReceive,
        setId);

    /// <summary>
    /// Also used for the item of a level bonus. An unknown block kind leaves the block null and
    /// keeps the rest of the reward.
    /// </summary>
    public static Core.BonusItem ToCoreBonusItem(this BonusItem item) => new()
    {
        bonus = (Core.BonusType)item.bonus,
        number = item.number,
        usageDurationInMinutes = item.usageDurationInMinutes,
        value = item.value,
        color = ParseColor(item.color),
        block = ToCoreBlock(item.block),
    };

    public static Core.LevelColoringConnection ToCoreLevelColoringConnection(this LevelColoringConnection item) => new()
    {
        LevelNumber = item.levelNumber,
        ColoringName = item.coloringName,
        ColoringPieceName = item.coloringPieceName,
        BasicColors = item.basicColors,
    };

    /// <summary>
    /// The bonus number here is cast to ProgressBonusType, a different enum from the BonusType of
    /// daily and level bonuses, so the two numberings must not be mixed.
    /// </summary>
    public static Core.ProgressMission ToCoreProgressMission(this ProgressMission item) => new()
    {
        BonusType = (Core.ProgressBonusType)item.bonusType,
        Start = item.start,
        End = item.end,
        Number = item.number,
        Value = item.value,
        Color = ParseColor(item.color),
        Block = ToCoreBlock(item.block),
        DisplayName = item.displayName,
    };

    /// <summary>A level bonus is its item: a record without one gives nothing to pay and does not read.</summary>
    public static Core.LevelBonus ToCoreLevelBonus(this LevelBonus item) => new(
        item.levelNumber,
        item.levelsNumberBeforeTimerActivation,
        item.availabilityDurationInMinutes,
        default,
        item.bonusItem?.ToCoreBonusItem() ?? throw new System.Text.Json.JsonException($"The bonus of level {item.levelNumber} has no bonusItem."));

    /// <summary>
    /// The version is left out because the record has no field for it; SetLevel writes it to the
    /// versions node separately. A block of an unlisted kind becomes a null entry in the array,
    /// which ToCoreLevel drops on reading.
    /// </summary>
    public static Level ToFirebaseLevel(this Core.Level item) => new()
    {
        uuid = item.Uuid,
        number = item.Number,
        width = item.Size.X,
        height = item.Size.Y,
        blocks = item.Blocks?.Select(ToFirebaseBlock).ToArray(),
        colors = item.Colors?.Select(c => (string?)CustomColorParser.ToString(c)).ToArray(),
        textColors = item.TextColors?.Select(c => (string?)CustomColorParser.ToString(c)).ToArray(),
        actions = item.Actions?.Select(a => (GameAction?)a.ToFirebaseGameAction()).ToArray(),
        defaultThrowerType = (int)item.DefaultThrowerType,
        stars = item.Stars?.Select(s => (Star?)s.ToFirebaseStar()).ToArray(),
        ballsNumber = item.BallsNumber,
        skipPrice = item.SkipPrice,
        bonusBallsNumber = item.BonusBallsNumber,
        useSniperScope = item.UseSniperScope,
        sniperScopePrice = item.SniperScopePrice,
        description = item.Description,
        debugName = item.DebugName,
        showPellixAnimation = item.ShowPellixAnimation,
    };

    public static Star ToFirebaseStar(this Core.Star item) => new() { score = item.Score, piggyBank = item.PiggyBank };

    public static GameAction ToFirebaseGameAction(this Core.GameAction item) => new()
    {
        buttonNumber = item.ButtonNumber,
        type = (int)item.Type,
        usesNumber = item.UsesNumber,
        value = item.Value,
        // Transparent black is "no colour" and is left out rather than printed.
        color = item.Color == default ? null : CustomColorParser.ToString(item.Color),
        block = ToFirebaseBlock(item.Block),
        purchase = item.Purchase?.ToFirebaseGameActionPurchase(),
        lockedActionText = item.LockedActionText,
        initialBlinkAnimationDuration = item.InitialBlinkAnimationDuration,
    };

    public static GameActionPurchase ToFirebaseGameActionPurchase(this Core.GameActionPurchase item) =>
        new() { currency = (int)item.Currency, price = item.Price, usesNumber = item.UsesNumber };

    /// <summary>
    /// The static type of each matched variable selects the overload for its kind. ShellGiver has
    /// no overload, so it calls Common directly; passing it to ToFirebaseBlock would choose this
    /// same method and recurse without end.
    /// </summary>
    public static Block? ToFirebaseBlock(this Core.Block? item) => item switch
    {
        Core.Box box => ToFirebaseBlock(box),
        Core.Arrow arrow => ToFirebaseBlock(arrow),
        Core.BallsIncreaser increaser => ToFirebaseBlock(increaser),
        Core.Bomb bomb => ToFirebaseBlock(bomb),
        Core.Duplicator duplicator => ToFirebaseBlock(duplicator),
        Core.Laser laser => ToFirebaseBlock(laser),
        Core.ShellGiver giver => Common(giver, 7),
        _ => null,
    };

    public static Block ToFirebaseBlock(Core.Box item) =>
        WithColors(Common(item, 1), item.Color, item.TextColor, b => b.boxType = (int)item.Type);

    public static Block ToFirebaseBlock(Core.Arrow item) =>
        WithColors(Common(item, 2), item.Color, item.TextColor, b => b.directions = item.Directions);

    /// <summary>
    /// Beyond the shared fields only the ball count is stored, matching what ToBallsIncreaser
    /// reads.
    /// </summary>
    public static Block ToFirebaseBlock(Core.BallsIncreaser item)
    {
        var block = Common(item, 3);
        block.ballsNumber = item.BallsNumber;
        return block;
    }

    public static Block ToFirebaseBlock(Core.Bomb item)
    {
        var block = Common(item, 4);
        block.distance = item.Distance;
        block.damage = item.Damage;
        return block;
    }

    public static Block ToFirebaseBlock(Core.Duplicator item) =>
        WithColors(Common(item, 5), item.Color, item.TextColor, b => b.directions = item.Directions);

    /// <summary>
    /// The delegate fills in the three laser fields after the shared fields and colours are set;
    /// ToLaser needs all of them to rebuild the block.
    /// </summary>
    public static Block ToFirebaseBlock(Core.Laser item) => WithColors(Common(item, 6), item.Color, item.TextColor, b =>
    {
        b.directions = item.Directions;
        b.damage = item.Damage;
        b.distance = item.Distance;
    });

    public static DailyMission ToFirebaseDailyMission(this Core.DailyMission item) => new()
    {
        dayNumber = item.DayNumber,
        score = item.Score,
        items = item.Items?.Select(i => (DailyMissionItem?)i.ToFirebaseDailyMissionItem()).ToArray(),
    };

    /// <summary>
    /// Writes the nested reward's fields next to the mission item's own score, undoing
    /// ToCoreDailyMissionItem.
    /// </summary>
    public static DailyMissionItem ToFirebaseDailyMissionItem(this Core.DailyMissionItem item)
    {
        // A missing reward is written as zeros with no colour or block. Reading always builds a
        // BonusItem, so it comes back as a reward with number 0, not as null.
        var reward = item.bonusItem is null ? null : ToFirebaseBonusItem(item.bonusItem);
        return new DailyMissionItem
        {
            bonus = reward?.bonus ?? 0,
            number = reward?.number ?? 0,
            usageDurationInMinutes = reward?.usageDurationInMinutes ?? 0,
            value = reward?.value ?? 0,
            color = reward?.color,
            block = reward?.block,
            score = item.score,
        };
    }

    /// <summary>
    /// The colour is always printed, even transparent black, whereas ToFirebaseGameAction leaves
    /// that one out.
    /// </summary>
    public static BonusItem ToFirebaseBonusItem(this Core.BonusItem item) => new()
    {
        bonus = (int)item.bonus,
        number = item.number,
        usageDurationInMinutes = item.usageDurationInMinutes,
        value = item.value,
        color = CustomColorParser.ToString(item.color),
        block = ToFirebaseBlock(item.block),
    };

    public static LevelColoringConnection ToFirebaseLevelColoringConnection(this Core.LevelColoringConnection item) => new()
    {
        levelNumber = item.LevelNumber,
        coloringName = item.ColoringName,
        coloringPieceName = item.ColoringPieceName,
        basicColors = item.BasicColors,
    };

    public static ProgressMission ToFirebaseProgressMission(this Core.ProgressMission item) => new()
    {
        bonusType = (int)item.BonusType,
        start = item.Start,
        end = item.End,
        number = item.Number,
        value = item.Value,
        color = CustomColorParser.ToString(item.Color),
        block = ToFirebaseBlock(item.Block),
        displayName = item.DisplayName,
    };

    /// <summary>
    /// The value that ToCoreLevelBonus sets to default has no field in the record and is not
    /// written. A bonus with a null item is written without one, and reading that record throws.
    /// </summary>
    public static LevelBonus ToFirebaseLevelBonus(this Core.LevelBonus item) => new()
    {
        levelNumber = item.LevelNumber,
        levelsNumberBeforeTimerActivation = item.LevelsNumberBeforeTimerActivation,
        availabilityDurationInMinutes = item.AvailabilityDurationInMinutes,
        bonusItem = item.BonusItem?.ToFirebaseBonusItem(),
    };

    /// <summary>A record colour; absent or unreadable text is transparent black.</summary>
    private static Color ParseColor(string? text) => CustomColorParser.Parse(text) ?? default;

    /// <summary>
    /// Unreadable colours are removed, not replaced, so later ones move up: of three texts with a
    /// bad second, the third ends at index 1. A null list stays null.
    /// </summary>
    private static Color[]? ParseColorList(string?[]? texts) =>
        texts?.Select(CustomColorParser.Parse).OfType<Color>().ToArray();

    /// <summary>
    /// The name must match exactly, including case; null or an unknown name gives Coin. The lookup
    /// comes before Enum.Parse because Parse throws on unknown names and also accepts numeric text,
    /// so "3" gives Coin here instead of the member numbered 3.
    /// </summary>
    private static Core.BonusType BonusByName(string? name) =>
        Enum.GetNames<Core.BonusType>().Contains(name, StringComparer.Ordinal) ? Enum.Parse<Core.BonusType>(name!) : Core.BonusType.Coin;

    private static Vector2 Position(Block item) => new(item.x, item.y);

    private static Vector2 Size(Block item) => new(item.width, item.height);

    /// <summary>
    /// Returns a new block with the fields that all kinds share, so callers may go on setting
    /// fields on it. The number passed in must be the one ToCoreBlock maps to that kind.
    /// </summary>
    private static Block Common(Core.Block item, int blockType) => new()
    {
        blockType = blockType,
        x = item.Position.X,
        y = item.Position.Y,
        width = item.Size.X,
        height = item.Size.Y,
        lifepoints = item.Lifepoints,
        frozenSteps = item.FrozenSteps,
        isDeactivated = item.IsDeactivated,
        deactivationPeriod = item.DeactivationPeriod,
    };

    /// <summary>
    /// Changes the block it is given and returns the same instance, which lets the callers stay
    /// single expressions.
    /// </summary>
    private static Block WithColors(Block block, Color color, Color textColor, Action<Block> kind)
    {
        block.color = CustomColorParser.ToString(color);
        block.textColor = CustomColorParser.ToString(textColor);
        // Runs after the colours are set, so a kind's own delegate has the last word on any field.
        kind(block);
        return block;
    }
}
