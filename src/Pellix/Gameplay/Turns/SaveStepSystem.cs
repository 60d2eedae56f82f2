using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Actions;
using Pellix.Gameplay.Setup;

namespace Pellix.Gameplay.Turns;

/// <summary>
/// At the start of every volley, the snapshot that undo restores. Blocks already destroyed stay out of it, and
/// score points still flying count as scored, so an undo during destruction effects neither revives nor loses.
/// </summary>
public sealed class SaveStepSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.GamePhase.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasGamePhase && entity.gamePhase.value == GamePhase.Playing && contexts.game.throwerEntity is not null;

    protected override void Execute(List<GameEntity> entities)
    {
        StepSnapshot.Save(contexts.game, contexts.block, contexts.border);
        BlockUndoWithoutUses();
    }

    private void BlockUndoWithoutUses()
    {
        if (contexts.action.GetEntitiesWithActionType(GameActionType.UndoStep).FirstOrDefault() is { } undo)
        {
            undo.ReplaceBlockedButton(undo.TotalUsesNumber() <= 0 && !undo.hasPurchase);
        }
    }
}
