using Pellix.Ecs;

namespace Pellix.Gameplay.Setup;

/// <summary>The uses left on a power-up: paid ones plus bonus ones.</summary>
public static class EntitiesExtentions
{
    public static int TotalUsesNumber(this ActionEntity entity) => entity.uses.number + BonusUsesNumber(entity);

    public static int BonusUsesNumber(this ActionEntity entity)
    {
        if (!entity.hasBonusUses || entity.bonusUses.bonusUses is not { Length: > 0 } uses)
        {
            return 0;
        }

        var total = 0;
        foreach (var use in uses)
        {
            total += use.number;
        }

        return total;
    }
}
