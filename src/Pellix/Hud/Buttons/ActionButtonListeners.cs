using Pellix.Ecs;

namespace Pellix.Hud.Buttons;

/// <summary>What a power-up button hears of its power-up, added and removed side by side so the two cannot drift apart.</summary>
public static class ActionButtonListeners
{
    public static void Add(ActionEntity action, GameActionButtonView view)
    {
        action.AddActionDestroyedListener(view);
        action.AddUsesListener(view);
        action.AddBonusUsesListener(view);
        action.AddUsedListener(view);
        action.AddUsedRemovedListener(view);
        action.AddBlockedButtonListener(view);
        action.AddTimerListener(view);
    }

    /// <summary>Only the listeners still there: a power-up spent meanwhile may have lost them.</summary>
    public static void Remove(ActionEntity action, GameActionButtonView view)
    {
        if (action.hasActionDestroyedListener)
        {
            action.RemoveActionDestroyedListener(view);
        }

        if (action.hasUsesListener)
        {
            action.RemoveUsesListener(view);
        }

        if (action.hasBonusUsesListener)
        {
            action.RemoveBonusUsesListener(view);
        }

        if (action.hasUsedListener)
        {
            action.RemoveUsedListener(view);
        }

        if (action.hasUsedRemovedListener)
        {
            action.RemoveUsedRemovedListener(view);
        }

        if (action.hasBlockedButtonListener)
        {
            action.RemoveBlockedButtonListener(view);
        }

        if (action.hasTimerListener)
        {
            action.RemoveTimerListener(view);
        }
    }
}
