/*
 * Writes the starting components of the game context, builds the launcher entity from the level,
 * links its view and lets four observers subscribe. The order matters: the launcher is linked once
 * its components are all added, and observers come last, when the values they may read are in
 * place. Null arrays in the level become empty ones. The state starts as Paused, so
 * TimeTrackerSystem adds no time until another state is set.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Progression.Statistics;

namespace Pellix.Gameplay.Setup;

/// <summary>The start values of the game context and the launcher entity; then the scene's observers subscribe.</summary>
public sealed class InitGameSystem(
    Contexts contexts,
    Level level,
    IThrowerView throwerView,
    IObserver hud,
    IObserver attentionRow,
    IObserver speedUpView,
    IObserver tutorialHand) : IInitializeSystem
{
    public void Initialize()
    {
        var game = contexts.game;
        SetLevel(game);
        game.ReplaceGameState(GameState.Paused);
        game.ReplaceGamePhase(GamePhase.Ready, null, false);
        SetCounters(game);
        game.ReplaceColorBlocksStatistics([]);
        game.ReplaceStatistics([], [.. (level.Actions ?? []).Select(NewUsage)], 0, 0, level.BallsNumber, 0, 0);
        game.ReplaceRayCastType(RayCastType.Default);
        game.ReplaceRayCast([]);
        var thrower = CreateThrower(game);
        throwerView.Link(thrower, contexts);
        Subscribe();
    }

    private void SetLevel(GameContext game) =>
        game.ReplaceLevel(level.Size, [.. (level.Stars ?? []).Select(static star => star.Score)], level.Number, level.Uuid, level.Description, level.DefaultThrowerType);

    private static void SetCounters(GameContext game)
    {
        game.ReplaceDestroyedBoxes(0);
        game.ReplaceTimeSpeed(1);
        // Null stands for no landing spot yet; EndStepSystem then leaves the launcher where it is.
        game.ReplaceFirstFallPosition(null);
        game.ReplaceAttention(false);
        game.ReplaceScore(0);
        game.ReplaceTime(0);
        game.ReplacePausedGameAction(false);
        game.ReplaceMessage(null, 0, false);
    }

    private static BonusStatistics NewUsage(GameAction action) => new() { gameAction = action.Type, usageCount = 0 };

    private GameEntity CreateThrower(GameContext game)
    {
        // The flag must be set first, since throwerEntity is read right after it and taken to be
        // non-null.
        game.isThrower = true;
        var thrower = game.throwerEntity!;
        thrower.AddColors(level.Colors ?? [], level.TextColors ?? [], 0);
        // The start position comes from the scene object, not from the level, so the view must
        // already be placed.
        thrower.AddPosition(throwerView.WorldPosition);
        thrower.AddThrowerType(ThrowerType.Linear);
        thrower.AddBallsNumber(level.BallsNumber, 0, 0);
        thrower.AddCurrentBallsNumber(level.BallsNumber, 0, 0);
        thrower.AddDirection(Vector2.UnitY);
        thrower.AddFreeze(0);
        thrower.AddPower(1);
        return thrower;
    }

    private void Subscribe()
    {
        hud.Observe(contexts);
        attentionRow.Observe(contexts);
        speedUpView.Observe(contexts);
        tutorialHand.Observe(contexts);
    }
}
