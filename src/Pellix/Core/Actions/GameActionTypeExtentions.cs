/*
 * Answers questions about a power-up type from fixed sets of enum values, without any state. A
 * type outside a set, undefined values included, gives false or Instant; only GetStringKey throws
 * for an undefined value.
 */
namespace Pellix.Core;

public static class GameActionTypeExtentions
{
    public static string GetStringKey(this GameActionType type) =>
        Enum.IsDefined(type) ? "Action." + type : throw new ArgumentException($"The action type {type} doesn't contains string key");

    public static bool IsThrowerAction(this GameActionType type) =>
        type is GameActionType.LinearThrower or GameActionType.HoseThrower or GameActionType.FireworkThrower or GameActionType.ShowerThrower;

    /// <summary>The power-up changes the field, so the undo snapshot is taken before it acts.</summary>
    public static bool IsNeedSave(this GameActionType type) =>
        type is GameActionType.Earthquake or GameActionType.DestroyBottomRow or GameActionType.FreezeBlocks
            or GameActionType.ColorBomb or GameActionType.SpecialBlocks;

    public static bool IsUseOncePerStep(this GameActionType type) =>
        type is GameActionType.UndoStep or GameActionType.FreezeBlocks or GameActionType.ShieldBreaker or GameActionType.SpecialBlocks;

    public static bool IsNeedCheckBlocks(this GameActionType type) =>
        type is GameActionType.Earthquake or GameActionType.DestroyBottomRow or GameActionType.ColorBomb;

    /// <summary>
    /// DestroyBottomRow needs the check but not the move; both types here are also in
    /// IsNeedCheckBlocks.
    /// </summary>
    public static bool IsNeedMoveBlocks(this GameActionType type) =>
        type is GameActionType.Earthquake or GameActionType.ColorBomb;

    /// <summary>
    /// The ranges go by number: 1 to 4 and 9 to 11 give Step, so FrozenBalls, PowerBalls and Border
    /// join the throwers; the rest, Locked (-1) too, give Instant.
    /// </summary>
    public static GameActionUseType ToUseType(this GameActionType type) =>
        type is (>= GameActionType.LinearThrower and <= GameActionType.ShowerThrower) or (>= GameActionType.FrozenBalls and <= GameActionType.Border)
            ? GameActionUseType.Step
            : GameActionUseType.Instant;
}
