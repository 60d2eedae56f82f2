/*
 * Closes a turn when the phase becomes EndStep or EndGame. Execute updates every block's freeze
 * and shield, resets the counters and the launcher, disarms the turn's power-ups and removes their
 * borders. Only then does it set the phase to Ready, so the next throw starts from clean values;
 * Filter ignores that new phase, so the system does not trigger itself.
 */
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Actions;

namespace Pellix.Gameplay.Turns;

/// <summary>End-of-turn bookkeeping: frozen blocks thaw a step, shields turn, the launcher and the turn's power-ups reset.</summary>
public sealed class EndStepSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.GamePhase.Added());

    protected override bool Filter(GameEntity entity) => entity.hasGamePhase && entity.gamePhase.value is GamePhase.EndStep or GamePhase.EndGame;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var block in contexts.block.GetEntities())
        {
            Thaw(block);
            TurnShield(block);
        }

        contexts.game.ReplaceDestroyedBoxes(0);
        contexts.game.ReplaceTimeSpeed(1);
        ResetThrower();

        // Frozen and powered balls and the extra border last one turn; armed, they would charge the next throw for nothing.
        ActionUses.DisarmStepActions(contexts.action);
        BorderActionSystem.DestroyActionBorders(contexts.border);
        // After EndGame the same clean-up is done, but the phase stays, so no new turn opens.
        if (contexts.game.gamePhase.value != GamePhase.EndGame)
        {
            contexts.game.ReplaceGamePhase(GamePhase.Ready, null, true);
        }
    }

    private static void Thaw(BlockEntity block)
    {
        if (block.hasFreeze && block.freeze.value > 0)
        {
            block.ReplaceFreeze(block.freeze.value - 1);
        }
    }

    /// <summary>
    /// Counts turns and flips the shield when the count reaches the period. With period 2 the step
    /// goes from 0 to 1, then the next turn flips the shield and starts again at 0. A period of 0
    /// or less means the shield never turns here.
    /// </summary>
    private static void TurnShield(BlockEntity block)
    {
        if (!block.hasDeactivation || block.deactivation.deactivationPeriod <= 0)
        {
            return;
        }

        var shield = block.deactivation;
        var step = shield.deactivationStep + 1;
        if (step == shield.deactivationPeriod)
        {
            block.ReplaceDeactivation(!shield.isDeactivated, shield.deactivationPeriod, 0);
        }
        else
        {
            block.ReplaceDeactivation(shield.isDeactivated, shield.deactivationPeriod, step);
        }
    }

    private void ResetThrower()
    {
        if (contexts.game.throwerEntity is not { } thrower)
        {
            return;
        }

        // Values already at rest are not written again, which spares needless component changes.
        if (thrower.hasFreeze && thrower.freeze.value > 0)
        {
            thrower.ReplaceFreeze(0);
        }

        if (thrower.hasPower && thrower.power.value > 1)
        {
            thrower.ReplacePower(1);
        }

        thrower.isActive = false;
        // The launcher moves to where the first ball fell, or keeps its place if no fall was
        // recorded.
        thrower.ReplacePosition(contexts.game.firstFallPosition.position ?? thrower.position.position);
    }
}
