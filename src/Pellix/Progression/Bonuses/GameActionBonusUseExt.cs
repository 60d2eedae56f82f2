namespace Pellix.Progression.Bonuses;

public static class GameActionBonusUseExt
{
    /// <summary>Spends one use of the entry in place; an exhausted entry leaves a new array.</summary>
    public static GameActionBonusUse[] Consume(GameActionBonusUse[] uses, GameActionBonusUse use)
    {
        use.number--;
        return use.number >= 1 ? uses : [.. uses.Where(static entry => entry.number > 0)];
    }
}
