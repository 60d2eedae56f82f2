using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Setup;

/// <summary>The game clock: game time, so it stands still while paused and runs faster under speed-up.</summary>
public sealed class TimeTrackerSystem(Contexts contexts, Services services) : IExecuteSystem
{
    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasGameState || game.gameState.value == GameState.Paused)
        {
            return;
        }

        game.ReplaceTime(game.time.seconds + services.clock.DeltaTime);
    }
}
