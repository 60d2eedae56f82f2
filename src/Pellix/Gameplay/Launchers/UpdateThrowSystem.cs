/*
 * Re-aims the hose during its volley by writing the touch's direction to the thrower. Filter
 * checks just the kind of touch, while Execute tests phase, game state, playground and launcher
 * type for each entity. RayCastSystem does the same job for the other launchers, but before the
 * throw, in the Ready phase.
 */
using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Launchers;

/// <summary>The hose's stream follows the finger during a volley, with no angle limit.</summary>
public sealed class UpdateThrowSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input), IInitializeSystem
{
    private GameEntity _thrower = null!;

    public void Initialize() => _thrower = contexts.game.throwerEntity!;

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.ActionMove.Added(), InputMatcher.ActionUp.Added(), InputMatcher.ActionDown.Added());

    protected override bool Filter(InputEntity entity) => entity.hasActionMove || entity.hasActionUp || entity.hasActionDown;

    protected override void Execute(List<InputEntity> entities)
    {
        var game = contexts.game;
        foreach (var entity in entities)
        {
            if (game.gamePhase.value == GamePhase.Playing && game.gameState.value == GameState.Resumed
                && entity.isActionPlayground && _thrower.throwerType.type == ThrowerType.Hose)
            {
                // Measured from the spot StartThrowSystem recorded, so the aim does not shift if
                // the thrower's own position changes meanwhile.
                _thrower.ReplaceDirection(TouchOf(entity) - _thrower.throwPosition.position);
            }
        }
    }

    /// <summary>
    /// The release is the fallback, which holds because Filter passes no entity without one of the
    /// three.
    /// </summary>
    private static System.Numerics.Vector2 TouchOf(InputEntity entity) =>
        entity.hasActionMove ? entity.actionMove.position : entity.hasActionDown ? entity.actionDown.position : entity.actionUp.position;
}
