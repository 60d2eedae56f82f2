/*
 * Turns a qualifying touch into the start of a volley by changing state only; it makes no balls
 * itself. Filter checks touch, phase and game state, then Execute finds the power-up entity for
 * the launcher's type and records where the throw starts. It then either ends that power-up or
 * activates the thrower and moves the game to Playing, after which further touches fail the
 * filter.
 */
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Setup;

namespace Pellix.Gameplay.Launchers;

/// <summary>A release on the playground (a press, for the hose) while the player aims starts a volley.</summary>
public sealed class StartThrowSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input), IInitializeSystem
{
    private GameEntity _thrower = null!;

    public void Initialize() => _thrower = contexts.game.throwerEntity!;

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.ActionUp.Added(), InputMatcher.ActionDown.Added());

    protected override bool Filter(InputEntity entity)
    {
        var game = contexts.game;
        var isHose = _thrower.throwerType.type == ThrowerType.Hose;
        return (isHose ? entity.hasActionDown : entity.hasActionUp)
            && entity.isActionPlayground
            && game.gamePhase.value == GamePhase.Ready
            && game.gameState.value == GameState.Resumed;
    }

    protected override void Execute(List<InputEntity> entities)
    {
        var type = _thrower.throwerType.type.ToGameActionType();
        var action = contexts.action.GetEntitiesWithActionType(type).FirstOrDefault();
        if (action is null)
        {
            return;
        }

        contexts.game.ReplaceFirstFallPosition(null);
        _thrower.ReplaceThrowPosition(_thrower.position.position);
        // With no uses left the phase stays Ready, although the fall and throw positions have
        // already been replaced.
        if (action.TotalUsesNumber() <= 0)
        {
            action.isEnded = true;
            return;
        }

        _thrower.isActive = true;
        contexts.game.ReplaceGamePhase(GamePhase.Playing, null, true);
    }
}
