using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Game;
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
        var game = contexts.game;
        var thrower = game.throwerEntity!;
        game.ReplaceSavedStep(
            [.. contexts.block.GetEntities().Where(static block => !block.isDestroyed).Select(Mapper.ToCoreBlock)],
            game.score.value + PendingScore(),
            thrower.position.position,
            [.. contexts.border.GetEntities().Select(Mapper.ToCoreBorder)],
            thrower.ballsNumber.blockBonusNumber);
        BlockUndoWithoutUses();
    }

    private int PendingScore()
    {
        var pending = 0;
        foreach (var entity in contexts.game.GetEntities())
        {
            if (entity.hasScorePoint && !entity.isDestroyed)
            {
                pending += entity.scorePoint.value;
            }
        }

        return pending;
    }

    private void BlockUndoWithoutUses()
    {
        if (contexts.action.GetEntitiesWithActionType(GameActionType.UndoStep).FirstOrDefault() is { } undo)
        {
            undo.ReplaceBlockedButton(undo.TotalUsesNumber() <= 0 && !undo.hasPurchase);
        }
    }
}
