using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Game;

namespace Pellix.Gameplay.Actions;

/// <summary>A power-up that changed the field hands the turn to the block check.</summary>
public sealed class AfterGameActionSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.GameAction);

    protected override bool Filter(InputEntity entity) => entity.hasGameAction;

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var input in entities)
        {
            var type = input.gameAction.type;
            if (contexts.game.gamePhase.value != GamePhase.EndGame && type.IsNeedCheckBlocks())
            {
                // A cleared field moves the blocks down even when the power-up itself does not.
                var isMove = type.IsNeedMoveBlocks() || !Mapper.HasVisibleBoxes(contexts.block);
                contexts.game.ReplaceGamePhase(GamePhase.CheckBlocks, null, isMove);
            }
        }
    }
}
