/*
 * Translates both ways between core records and entities. On the way in, CreateEntity picks an
 * overload by block type, CreateBlock adds what all blocks share, and the overload adds its kind
 * flag, its own components and its asset. On the way back, ToCoreBlock reads the kind flag and
 * calls the matching ToCore method, which reads components without checking for them, so the two
 * directions must stay in step. The class keeps no state; each query at the end scans the
 * context's entities afresh.
 */
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;

namespace Pellix.Game;

/// <summary>
/// The one place where core records become simulation entities and entities become records again, for the
/// level's start, the undo snapshot and the power-up buttons; plus the block queries every step asks.
/// </summary>
public static class Mapper
{
    /// <summary>
    /// Each arm has a narrower static type, so its call binds to the specific overload and not back
    /// to this method. A new block type needs an arm here as well as a kind flag and a branch in
    /// ToCoreBlock; otherwise it throws.
    /// </summary>
    public static BlockEntity CreateEntity(BlockContext context, Block item, bool isVisible) => item switch
    {
        Box box => CreateEntity(context, box, isVisible),
        Laser laser => CreateEntity(context, laser, isVisible),
        Duplicator duplicator => CreateEntity(context, duplicator, isVisible),
        Arrow arrow => CreateEntity(context, arrow, isVisible),
        Bomb bomb => CreateEntity(context, bomb, isVisible),
        BallsIncreaser increaser => CreateEntity(context, increaser, isVisible),
        ShellGiver giver => CreateEntity(context, giver, isVisible),
        _ => throw new ArgumentException($"Block of type {item.GetType().Name} not supported by CreateEntity extention"),
    };

    public static BlockEntity CreateEntity(BlockContext context, Box item, bool isVisible)
    {
        var entity = CreateBlock(context, item, isVisible);
        entity.isBox = true;
        entity.AddBoxType(item.Type);
        entity.AddGameColors(item.Color, item.TextColor);
        // The asset follows the box's shape, whereas the other blocks use their class name; that
        // is why a box does not go through Finish.
        entity.AddAsset(GetAsset(item.Type));
        entity.AddAudio(null);
        // Set for boxes alone among the blocks made here.
        entity.isBlockScore = true;
        return entity;
    }

    public static BlockEntity CreateEntity(BlockContext context, Laser item, bool isVisible)
    {
        var entity = CreateBlock(context, item, isVisible);
        entity.isLaser = true;
        // Directions must not be null: the operator only quiets the compiler, and LaserBlast loops
        // over the array, reading each item as an angle in degrees.
        entity.AddDirections(item.Directions!, 0);
        entity.AddDamage(item.Damage);
        entity.AddDistance(item.Distance);
        return Finish(entity, item.Color, item.TextColor, nameof(Laser));
    }

    public static BlockEntity CreateEntity(BlockContext context, Duplicator item, bool isVisible)
    {
        var entity = CreateBlock(context, item, isVisible);
        entity.isDuplicator = true;
        entity.AddDirections(item.Directions!, 0);
        return Finish(entity, item.Color, item.TextColor, nameof(Duplicator));
    }

    public static BlockEntity CreateEntity(BlockContext context, Arrow item, bool isVisible)
    {
        var entity = CreateBlock(context, item, isVisible);
        entity.isArrow = true;
        entity.AddDirections(item.Directions!, 0);
        return Finish(entity, item.Color, item.TextColor, nameof(Arrow));
    }

    /// <summary>
    /// Carries no game colours, so ToCoreBomb must not read any. BombBlast later needs the damage,
    /// distance, size and position set here.
    /// </summary>
    public static BlockEntity CreateEntity(BlockContext context, Bomb item, bool isVisible)
    {
        var entity = CreateBlock(context, item, isVisible);
        entity.isBomb = true;
        entity.AddDamage(item.Damage);
        entity.AddDistance(item.Distance);
        return Finish(entity, nameof(Bomb));
    }

    public static BlockEntity CreateEntity(BlockContext context, BallsIncreaser item, bool isVisible)
    {
        var entity = CreateBlock(context, item, isVisible);
        entity.isBallsIncreaser = true;
        entity.AddBallsIncrease(item.BallsNumber);
        return Finish(entity, nameof(BallsIncreaser));
    }

    public static BlockEntity CreateEntity(BlockContext context, ShellGiver item, bool isVisible)
    {
        var entity = CreateBlock(context, item, isVisible);
        entity.isShellGiver = true;
        return Finish(entity, nameof(ShellGiver));
    }

    /// <summary>What every block carries; an indestructible one has no life points at all.</summary>
    public static BlockEntity CreateBlock(BlockContext context, Block item, bool isVisible)
    {
        var entity = context.CreateEntity();
        entity.AddPosition(item.Position);
        // Freeze and deactivation are added even when they have no effect, because the ToCore
        // methods read both without a check.
        entity.AddFreeze(item.FrozenSteps);
        // The last value starts at 0 and no ToCore method reads it back, so a block restored from
        // a record starts at 0 again.
        entity.AddDeactivation(item.IsDeactivated, item.DeactivationPeriod, 0);
        entity.isVisible = isVisible;
        // The missing component is itself the mark of an indestructible block:
        // BlastTargets.CanTake refuses a target without life points, and Lifepoints turns the
        // absence back into the constant.
        if (item.Lifepoints != Block.LifepointsInfinite)
        {
            entity.AddLifepoints(item.Lifepoints);
        }

        entity.AddSize(item.Size);
        return entity;
    }

    /// <summary>Two view assets serve the four triangles; the view turns them.</summary>
    public static string GetAsset(BoxType type) => type switch
    {
        BoxType.Square => "BoxSquare",
        BoxType.TriangleTopRight or BoxType.TriangleBottomLeft => "BoxTriangle",
        BoxType.Rhomb => "BoxRhomb",
        BoxType.Round => "BoxRound",
        _ => "BoxTriangle2",
    };

    /// <summary>
    /// Gives the same name that CreateEntity puts on the entity, without creating one: a rhomb box
    /// gives "BoxRhomb", a laser gives "Laser" and null stays null. Renaming a block class changes
    /// its asset name here and in the nameof calls alike.
    /// </summary>
    public static string? GetAssetName(Block? block) => block switch
    {
        null => null,
        Box box => GetAsset(box.Type),
        _ => block.GetType().Name,
    };

    public static BorderEntity CreateEntity(BorderContext context, Border item)
    {
        var entity = context.CreateEntity();
        entity.AddPosition(item.Position);
        entity.AddSize(item.Size);
        entity.AddBorderParameters(item.Type);
        // Null and 0 both mean no limit, and then the entity has no lifetime component at all.
        if (item.Lifetime is { } lifetime && lifetime != 0)
        {
            entity.AddLifetime(lifetime);
        }

        entity.AddAsset("Border");
        return entity;
    }

    /// <summary>
    /// The use type is derived from the action type here and stored beside it, so ActionUses can
    /// read it from the entity.
    /// </summary>
    public static ActionEntity CreateEntity(ActionContext context, GameAction action)
    {
        var entity = context.CreateEntity();
        entity.AddActionType(action.Type, action.Type.ToUseType(), action.LockedActionText, action.InitialBlinkAnimationDuration);
        entity.AddParameters(action.Value, action.Color, action.Block);
        entity.AddUses(action.UsesNumber);
        // Null and an empty array both leave the component out, so hasBonusUses is false from the
        // start for an action without bonus uses.
        if (action.BonusUses is { Length: > 0 } bonusUses)
        {
            entity.AddBonusUses(bonusUses);
        }

        entity.AddBlockedButton(false);
        // Added hidden to every action, because ActionTimerSystem reads the timer without checking
        // that it exists.
        entity.AddTimer(false, default, false);
        // An action that cannot be bought gets no purchase component, and ToGameAction cannot be
        // used on it.
        if (action.Purchase is { } purchase)
        {
            entity.AddPurchase(purchase.Currency, purchase.Price, purchase.UsesNumber);
        }

        return entity;
    }

    /// <summary>
    /// The first flag that is set decides, and each CreateEntity overload sets just one. Visibility
    /// and the destroyed flag are not part of the record, so the caller filters beforehand and
    /// passes visibility again when it recreates the entity.
    /// </summary>
    public static Block ToCoreBlock(BlockEntity entity)
    {
        if (entity.isBox)
        {
            return ToCoreBox(entity);
        }

        if (entity.isLaser)
        {
            return ToCoreLaser(entity);
        }

        if (entity.isDuplicator)
        {
            return ToCoreDuplicator(entity);
        }

        if (entity.isArrow)
        {
            return ToCoreArrow(entity);
        }

        if (entity.isBomb)
        {
            return ToCoreBomb(entity);
        }

        if (entity.isBallsIncreaser)
        {
            return ToCoreBallsIncreaser(entity);
        }

        return entity.isShellGiver ? ToCoreShellGiver(entity) : throw new ArgumentException("This block entity does not supported by mapper");
    }

    public static Box ToCoreBox(BlockEntity entity) =>
        new(entity.position.position, entity.size.size, Lifepoints(entity), entity.boxType.type, entity.gameColors.fillColor, entity.gameColors.textColor,
            entity.freeze.value, entity.deactivation.isDeactivated, entity.deactivation.deactivationPeriod);

    /// <summary>
    /// Relies on directions, damage, distance and game colours, all of which the laser overload of
    /// CreateEntity adds.
    /// </summary>
    public static Laser ToCoreLaser(BlockEntity entity) =>
        new(entity.position.position, entity.size.size, Lifepoints(entity), entity.directions.directions, entity.damage.damage, entity.distance.distance,
            entity.gameColors.fillColor, entity.gameColors.textColor, entity.freeze.value, entity.deactivation.isDeactivated, entity.deactivation.deactivationPeriod);

    public static Duplicator ToCoreDuplicator(BlockEntity entity) =>
        new(entity.position.position, entity.size.size, Lifepoints(entity), entity.directions.directions, entity.gameColors.fillColor, entity.gameColors.textColor,
            entity.freeze.value, entity.deactivation.isDeactivated, entity.deactivation.deactivationPeriod);

    public static Arrow ToCoreArrow(BlockEntity entity) =>
        new(entity.position.position, entity.size.size, Lifepoints(entity), entity.directions.directions, entity.gameColors.fillColor, entity.gameColors.textColor,
            entity.freeze.value, entity.deactivation.isDeactivated, entity.deactivation.deactivationPeriod);

    /// <summary>
    /// Distance comes before damage here, the reverse of the order in ToCoreLaser.
    /// </summary>
    public static Bomb ToCoreBomb(BlockEntity entity) =>
        new(entity.position.position, entity.size.size, Lifepoints(entity), entity.distance.distance, entity.damage.damage,
            entity.freeze.value, entity.deactivation.isDeactivated, entity.deactivation.deactivationPeriod);

    public static BallsIncreaser ToCoreBallsIncreaser(BlockEntity entity) =>
        new(entity.position.position, entity.size.size, Lifepoints(entity), entity.ballsIncrease.amount,
            entity.freeze.value, entity.deactivation.isDeactivated, entity.deactivation.deactivationPeriod);

    /// <summary>
    /// Needs nothing beyond what CreateBlock adds, since a shell giver has only its flag, asset and
    /// audio besides.
    /// </summary>
    public static ShellGiver ToCoreShellGiver(BlockEntity entity) =>
        new(entity.position.position, entity.size.size, Lifepoints(entity), entity.freeze.value, entity.deactivation.isDeactivated, entity.deactivation.deactivationPeriod);

    /// <summary>The lifetime is not kept: a snapshot's border is made again without one.</summary>
    public static Border ToCoreBorder(BorderEntity item) => new(item.position.position, item.size.size, item.borderParameters.type);

    /// <summary>For power-ups that can be bought: the entity must have a purchase.</summary>
    public static GameAction ToGameAction(ActionEntity item) => new()
    {
        Type = item.actionType.actionType,
        UsesNumber = item.uses.number,
        BonusUses = item.hasBonusUses ? item.bonusUses.bonusUses : null,
        Value = item.parameters.value,
        Color = item.parameters.color,
        Block = item.parameters.block,
        LockedActionText = item.actionType.lockedActionText,
        Purchase = new GameActionPurchase { Currency = item.purchase.currency, Price = item.purchase.price, UsesNumber = item.purchase.usesNumber },
    };

    /// <summary>
    /// Copies currency and price only; the number of uses bought is left out.
    /// </summary>
    public static Purchase ToPurchase(PurchaseComponent item) => new() { Currency = item.currency, Price = item.price };

    /// <summary>
    /// Counts hidden boxes too, so it can be true while HasVisibleBoxes is false.
    /// </summary>
    public static bool HasActiveBoxes(BlockContext context) => Any(context, static entity => entity.isBox);

    /// <summary>
    /// AfterGameActionSystem takes false as a cleared field and then has the blocks moved down.
    /// </summary>
    public static bool HasVisibleBoxes(BlockContext context) => Any(context, static entity => entity.isBox && entity.isVisible);

    public static bool HasVisibleEntities(BlockContext context) => Any(context, static entity => entity.isVisible);

    /// <summary>
    /// Returns a new array that includes hidden blocks; entities created or destroyed afterwards do
    /// not change its contents.
    /// </summary>
    public static BlockEntity[] GetActiveEntities(BlockContext context) => [.. context.GetEntities().Where(static entity => !entity.isDestroyed)];

    /// <summary>
    /// Leaves out shielded boxes but keeps frozen ones. Colours are matched through
    /// GameColor.AreEqual on the fill colour; the text colour plays no part.
    /// </summary>
    public static BlockEntity[] GetBoxesForColorBomb(BlockContext context, Color color) =>
    [
        .. context.GetEntities().Where(entity =>
            entity is { isBox: true, isVisible: true, isDestroyed: false, hasGameColors: true }
            && GameColor.AreEqual(entity.gameColors.fillColor, color)
            && !(entity.hasDeactivation && entity.deactivation.isDeactivated)),
    ];

    private static BlockEntity Finish(BlockEntity entity, Color fill, Color text, string asset)
    {
        entity.AddGameColors(fill, text);
        return Finish(entity, asset);
    }

    /// <summary>
    /// Audio is added empty so that the component is already there when a sound is to be set.
    /// </summary>
    private static BlockEntity Finish(BlockEntity entity, string asset)
    {
        entity.AddAsset(asset);
        entity.AddAudio(null);
        return entity;
    }

    /// <summary>
    /// Reverses CreateBlock: a block with 5 life points gives 5, and one without the component
    /// gives LifepointsInfinite, so a round trip keeps it indestructible.
    /// </summary>
    private static int Lifepoints(BlockEntity entity) => entity.hasLifepoints ? entity.lifepoints.value : Block.LifepointsInfinite;

    /// <summary>
    /// Skips destroyed entities for every query built on it, stops at the first match and gives
    /// false for an empty context.
    /// </summary>
    private static bool Any(BlockContext context, Func<BlockEntity, bool> test)
    {
        foreach (var entity in context.GetEntities())
        {
            if (!entity.isDestroyed && test(entity))
            {
                return true;
            }
        }

        return false;
    }
}
