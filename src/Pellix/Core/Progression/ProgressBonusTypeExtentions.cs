using Pellix.App.Wallet;

namespace Pellix.Core;

public static class ProgressBonusTypeExtentions
{
    /// <summary>What a reward with no bonus type of its own converts to: a value that grants nothing.</summary>
    public const BonusType NoBonus = (BonusType)(-1);

    public static bool IsCurrency(this ProgressBonusType type) => type is ProgressBonusType.Coin or ProgressBonusType.Diamond;

    public static bool IsGameAction(this ProgressBonusType type) =>
        type is (>= ProgressBonusType.HoseThrower and <= ProgressBonusType.ShieldBreaker) or ProgressBonusType.SpecialBlocks;

    /// <summary>The reward is a new ball colour.</summary>
    public static bool IsPellixColor(this ProgressBonusType type) => type == ProgressBonusType.Color;

    public static bool IsSniperScope(this ProgressBonusType type) => type == ProgressBonusType.SniperScope;

    public static bool IsSpecialBlock(this ProgressBonusType type) => type is >= ProgressBonusType.Arrow and <= ProgressBonusType.ShellGiver;

    public static InGameCurrency ToCurrency(this ProgressBonusType type) => type switch
    {
        ProgressBonusType.Coin => InGameCurrency.Coin,
        ProgressBonusType.Diamond => InGameCurrency.Diamond,
        _ => throw new ArgumentException($"DailyMissionBonus {type} is not InGameCurrency. Check it by IsCurrency() before converting"),
    };

    public static GameActionType ToGameActionType(this ProgressBonusType type) => type switch
    {
        >= ProgressBonusType.HoseThrower and <= ProgressBonusType.ShieldBreaker => (GameActionType)(int)type,
        ProgressBonusType.SpecialBlocks => GameActionType.SpecialBlocks,
        _ => throw new ArgumentException($"ProgressBonusType {type} is not GameAction. Check it by IsGameAction() before converting"),
    };

    public static BlockType ToBlockType(this ProgressBonusType type) =>
        type.IsSpecialBlock()
            ? (BlockType)((int)type - 14)
            : throw new ArgumentException($"DailyMissionBonus {type} is not BlockType. Check it by IsSpecialBlock() before converting");

    /// <summary>
    /// Colours, the sniper scope and special blocks have no bonus type; they give <see cref="NoBonus"/> rather
    /// than a number that would read as some other reward (14 is the special-blocks power-up).
    /// </summary>
    public static BonusType ToBonus(this ProgressBonusType type) => type switch
    {
        >= ProgressBonusType.Coin and <= ProgressBonusType.ShieldBreaker => (BonusType)(int)type,
        ProgressBonusType.SpecialBlocks => BonusType.SpecialBlocks,
        _ => NoBonus,
    };
}
