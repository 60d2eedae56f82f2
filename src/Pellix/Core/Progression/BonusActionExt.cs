namespace Pellix.Core;

public static class BonusActionExt
{
    /// <summary>A stored bonus power-up from a reward; a usage limit counts from <paramref name="now"/>, the caller's local time.</summary>
    public static BonusAction ToBonusAction(this BonusItem item, DateTime now) => new()
    {
        actionType = item.bonus is >= BonusType.HoseThrower and <= BonusType.SpecialBlocks
            ? (GameActionType)(int)item.bonus
            : throw new ArgumentException($"DailyMissionBonus {item.bonus} is not GameAction. Check it by IsGameAction() before converting"),
        number = item.number,
        expireDateTime = item.usageDurationInMinutes != 0 ? now.AddMinutes(item.usageDurationInMinutes) : default,
        value = item.value,
        color = item.color,
        block = item.block,
    };
}
