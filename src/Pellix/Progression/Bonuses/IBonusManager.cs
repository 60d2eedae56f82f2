using Pellix.Core;

namespace Pellix.Progression.Bonuses;

/// <summary>The store of bonus power-ups: rewards kept as free uses, merged into a level when it starts.</summary>
public interface IBonusManager
{
    /// <summary>Every reward is its own row; rows of one kind meet only when read.</summary>
    Task SaveBonus(BonusAction bonus);

    /// <summary>The level's power-ups with the stored uses attached; with nothing stored, the very array given.</summary>
    Task<GameAction[]> AddBonusActions(GameAction[] actions);

    /// <summary>One use, or the whole row when <paramref name="isCompletely"/>; rows with no uses left go.</summary>
    Task ConsumeBonusAction(int id, bool isCompletely = false);
}
