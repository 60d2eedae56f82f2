namespace Pellix.Progression.Bonuses;

public static class GameActionBonusUseExt
{
    /// <summary>Spends one use of <paramref name="consumedBonus"/>; the array is replaced only once a use runs out.</summary>
    public static GameActionBonusUse[] Consume(this GameActionBonusUse[] bonusUses, GameActionBonusUse consumedBonus)
    {
        consumedBonus.number--;
        return consumedBonus.number > 0 ? bonusUses : [.. bonusUses.Where(use => use.number > 0)];
    }

    public static bool IsDated(this GameActionBonusUse use) => use.expireDateTime != default;
}
