using Pellix.Core;
using Pellix.Ecs;
using Pellix.Game;
using Pellix.Gameplay.Setup;

namespace Pellix.Tools.Headless;

/// <summary>What the running level holds, read from the shared contexts the simulation works on.</summary>
public static class GameProbe
{
    private static GameContext Game => Contexts.sharedInstance.game;

    /// <summary>The turn's phase, or null while no level runs.</summary>
    public static GamePhase? Phase => Game.hasGamePhase ? Game.gamePhase.value : null;

    public static EndGameType? Result => Game.hasGamePhase ? Game.gamePhase.endGameType : null;

    public static int? Score => Game.hasScore ? Game.score.value : null;

    /// <summary>A level can be played: it is set up, running, and waiting for a throw.</summary>
    public static bool IsPlayable => Phase == GamePhase.Ready && Game.hasGameState && Game.gameState.value == GameState.Resumed;

    /// <summary>Where the launcher stands, in world units; null while no level runs.</summary>
    public static System.Numerics.Vector2? LauncherPosition =>
        Game.throwerEntity is { hasPosition: true } launcher ? launcher.position.position : null;

    /// <summary>How many times faster than real time the game runs; null while no level runs.</summary>
    public static float? Speed => Game.hasTimeSpeed ? Game.timeSpeed.scale : null;

    /// <summary>The level's power-ups still on offer, launchers first, each kind in its order.</summary>
    public static IReadOnlyList<ActionState> Actions() =>
    [
        .. Contexts.sharedInstance.action.GetEntities()
            .Where(static action => !action.isDestroyed && action.hasActionType)
            .OrderBy(static action => action.actionType.actionType.IsThrowerAction() ? 0 : 1)
            .ThenBy(static action => (int)action.actionType.actionType)
            .Select(static action => new ActionState(
                action.actionType.actionType.ToString(),
                action.hasUses ? action.uses.number : 0,
                action.BonusUsesNumber(),
                action.isUsed)),
    ];

    /// <summary>The blocks still in play, bottom row first.</summary>
    public static IReadOnlyList<BlockState> Blocks() =>
    [
        .. Contexts.sharedInstance.block.GetEntities()
            .Where(static block => !block.isDestroyed && block.hasPosition)
            .Select(static block => new BlockState(
                Mapper.ToCoreBlock(block).GetBlockType().ToString(),
                block.position.position.X,
                block.position.position.Y,
                block.hasLifepoints ? block.lifepoints.value : null))
            .OrderBy(static block => block.Y)
            .ThenBy(static block => block.X),
    ];
}
