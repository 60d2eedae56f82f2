using Pellix.Core;

namespace Pellix.Progression.Bonuses;

/// <summary>The store of bonus power-ups.</summary>
public interface IBonusManager
{
    Task<GameAction[]> AddBonusActions(GameAction[] actions);

    Task SaveBonus(BonusAction bonus);

    Task ConsumeBonusAction(int id, bool isCompletely = false);
}
