using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Input;

/// <summary>A touch on the paused playground while the player aims: the HUD decides what it means.</summary>
public sealed class PausedGameInputSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.ActionDown.Added());

    protected override bool Filter(InputEntity entity)
    {
        var game = contexts.game;
        return game.hasGameState && game.gameState.value == GameState.Paused && game.hasGamePhase && game.gamePhase.value == GamePhase.Ready;
    }

    protected override void Execute(List<InputEntity> entities) => contexts.game.ReplacePausedGameAction(true);
}
