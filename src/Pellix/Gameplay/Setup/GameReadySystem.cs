using Pellix.Core;
using Pellix.Ecs;
using Pellix.Ecs.Colors;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Setup;

/// <summary>At the start of every turn, which power-up buttons refuse presses.</summary>
public sealed class GameReadySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.GamePhase.Added());

    protected override bool Filter(GameEntity entity) => entity.hasGamePhase && entity.gamePhase.value == GamePhase.Ready;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var action in contexts.action.GetEntities())
        {
            action.ReplaceBlockedButton(IsBlocked(action));
        }
    }

    private bool IsBlocked(ActionEntity action) => action.actionType.actionType switch
    {
        GameActionType.UndoStep when !contexts.game.hasSavedStep => true,
        GameActionType.ColorBomb when !HasBoxOfColor(action.parameters.color) => true,
        _ => action.TotalUsesNumber() <= 0 && !action.hasPurchase,
    };

    private bool HasBoxOfColor(Engine.Drawing.Color color) =>
        contexts.block.GetEntities().Any(block =>
            block is { isBox: true, hasGameColors: true, isVisible: true, isDestroyed: false } && GameColor.AreEqual(block.gameColors.fillColor, color));
}
