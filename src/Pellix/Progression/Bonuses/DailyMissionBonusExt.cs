using Pellix.App.Wallet;
using Pellix.Core;

namespace Pellix.Progression.Bonuses;

/// <summary>What a reward type is: a currency, a power-up, and the key of its name.</summary>
public static class DailyMissionBonusExt
{
    public static bool IsCurrency(this BonusType bonus) => bonus is BonusType.Coin or BonusType.Diamond;

    public static InGameCurrency ToCurrency(this BonusType bonus) => bonus switch
    {
        BonusType.Coin => InGameCurrency.Coin,
        BonusType.Diamond => InGameCurrency.Diamond,
        _ => throw new ArgumentException($"DailyMissionBonus {bonus} is not InGameCurrency. Check it by IsCurrency() before converting"),
    };

    public static bool IsGameAction(this BonusType bonus) => bonus is >= BonusType.HoseThrower and <= BonusType.SpecialBlocks;

    public static GameActionType ToGameActionType(this BonusType bonus) =>
        bonus.IsGameAction()
            ? (GameActionType)(int)bonus
            : throw new ArgumentException($"DailyMissionBonus {bonus} is not GameAction. Check it by IsGameAction() before converting");

    /// <summary>Every power-up has a name key, Earthquake and Border included, so a reward of either can be shown.</summary>
    public static string GetBonusStringKey(this BonusType bonus) => bonus switch
    {
        BonusType.Coin => "Currency.Coin",
        BonusType.Diamond => "Currency.Diamond",
        _ when bonus.IsGameAction() => "Action." + bonus,
        _ => throw new ArgumentException($"Can't find string key for bonus {bonus}"),
    };
}
