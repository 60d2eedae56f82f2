using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Actions;

/// <summary>
/// One power-up's effect: acts on the first accepted press of its type in the frame, using it or
/// cancelling it. Presses the acceptance dropped carry no game action any more and never get here.
/// </summary>
public abstract class GameActionEffectSystem(Contexts contexts, GameActionType type) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected Contexts Contexts => contexts;

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.GameAction);

    protected override bool Filter(InputEntity entity) =>
        entity.hasGameAction && entity.gameAction.type == type && GameActionRules.CanApply(type, contexts.game);

    protected override void Execute(List<InputEntity> entities)
    {
        var input = entities[0].gameAction;
        if (input.isUsed)
        {
            Use(input);
        }
        else
        {
            Cancel(input);
        }
    }

    protected abstract void Use(GameActionComponent input);

    protected virtual void Cancel(GameActionComponent input)
    {
    }

    /// <summary>Field power-ups count as a step of the game; the counter changes in place.</summary>
    protected void CountStep() => contexts.game.statistics.stepsNumber++;
}
