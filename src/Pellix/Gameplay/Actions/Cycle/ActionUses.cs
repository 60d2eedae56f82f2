using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Timing;
using Pellix.Gameplay.Setup;
using Pellix.Progression.Bonuses;

namespace Pellix.Gameplay.Actions;

/// <summary>Paying for one use of a power-up: paid uses from 1 to 99 count down, more never do.</summary>
public static class ActionUses
{
    public const int UnlimitedUses = 100;

    /// <summary>Counts one use, paid first, then the bonus use that expires first; false when nothing pays.</summary>
    public static bool PayOne(ActionEntity entity, IBonusManager bonusManager)
    {
        var number = entity.uses.number;
        if (number is >= 1 and < UnlimitedUses)
        {
            entity.ReplaceUses(number - 1);
            return true;
        }

        if (entity.BonusUsesNumber() > 0)
        {
            ConsumeBonusUse(entity, bonusManager);
            return true;
        }

        return number >= UnlimitedUses;
    }

    /// <summary>Undated bonus uses sort first, so they are spent before any that expire.</summary>
    public static void ConsumeBonusUse(ActionEntity entity, IBonusManager bonusManager)
    {
        var uses = entity.bonusUses.bonusUses;
        var earliest = uses[0];
        foreach (var use in uses)
        {
            if (use.expireDateTime < earliest.expireDateTime)
            {
                earliest = use;
            }
        }

        bonusManager.ConsumeBonusAction(earliest.id).Forget();
        entity.ReplaceBonusUses(GameActionBonusUseExt.Consume(uses, earliest));
    }

    /// <summary>Armed frozen balls, powered balls and borders are given up; launchers stay selected.</summary>
    public static void DisarmStepActions(ActionContext actions)
    {
        foreach (var action in actions.GetGroup(ActionMatcher.Used).GetEntities())
        {
            if (IsStep(action) && !IsLauncher(action))
            {
                action.isUsed = false;
            }
        }
    }

    public static bool IsStep(ActionEntity entity) => entity.actionType.useType == GameActionUseType.Step;

    public static bool IsLauncher(ActionEntity entity) => entity.actionType.actionType.IsThrowerAction();
}
