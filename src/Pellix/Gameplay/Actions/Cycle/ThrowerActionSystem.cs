/*
 * Turns a launcher press that kept its game action through acceptance into a new launcher type on
 * the thrower entity, in the Ready phase only.
 */
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Launchers;

namespace Pellix.Gameplay.Actions;

/// <summary>A launcher power-up switches the launcher while the player aims.</summary>
public sealed class ThrowerActionSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.GameAction);

    protected override bool Filter(InputEntity entity) =>
        entity.hasGameAction && entity.gameAction.type.IsThrowerAction() && GameActionRules.IsReady(contexts.game);

    protected override void Execute(List<InputEntity> entities)
    {
        // Only the first press of the pass counts; a cancelling one leaves the launcher type
        // unchanged here.
        var input = entities[0].gameAction;
        if (input.isUsed)
        {
            contexts.game.throwerEntity!.ReplaceThrowerType(input.type.ToThrowerType());
        }
    }
}
