using Pellix.Ecs;

namespace Pellix.Hud;

/// <summary>
/// What the HUD hears of the game context, added in one place and removed in the other, side by side so
/// the two cannot drift apart.
/// </summary>
public static class HudListeners
{
    public static void Add(GameContext game, MenuController menu)
    {
        game.gamePhaseEntity?.AddGamePhaseListener(menu);
        game.scoreEntity?.AddScoreListener(menu);
        game.messageEntity?.AddMessageListener(menu);
        game.colorBlocksStatisticsEntity?.AddColorBlocksStatisticsListener(menu);
        game.levelEntity?.AddLevelListener(menu);
        game.OnEntityWillBeDestroyed += menu.HandleGameEntityWillBeDestroyed;
        game.pausedGameActionEntity?.AddPausedGameActionListener(menu);
    }

    /// <summary>Only from entities still there with their listeners: the contexts may have been reset before the scene goes.</summary>
    public static void Remove(GameContext game, MenuController menu)
    {
        if (game.gamePhaseEntity is { hasGamePhaseListener: true } phase)
        {
            phase.RemoveGamePhaseListener(menu);
        }

        if (game.messageEntity is { hasMessageListener: true } message)
        {
            message.RemoveMessageListener(menu);
        }

        if (game.colorBlocksStatisticsEntity is { hasColorBlocksStatisticsListener: true } colors)
        {
            colors.RemoveColorBlocksStatisticsListener(menu);
        }

        if (game.scoreEntity is { hasScoreListener: true } score)
        {
            score.RemoveScoreListener(menu);
        }

        if (game.levelEntity is { hasLevelListener: true } level)
        {
            level.RemoveLevelListener(menu);
        }

        if (game.pausedGameActionEntity is { hasPausedGameActionListener: true } paused)
        {
            paused.RemovePausedGameActionListener(menu);
        }

        game.OnEntityWillBeDestroyed -= menu.HandleGameEntityWillBeDestroyed;
    }
}
