using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Timing;

namespace Pellix.Gameplay.Actions;

/// <summary>
/// The rescue after a loss: the three lowest rows are swept away, unscored, and the turn goes on to the
/// block check without moving the field.
/// </summary>
public sealed class BottomRowsRescue(Contexts contexts, FrameScheduler scheduler)
{
    public const int RowsNumber = 3;
    public const float SweepSeconds = 1f;

    /// <summary>Plays one sweep along each row, from its left end to its right end, then clears the rows.</summary>
    public async Task ContinueLevel(Action<Vector2, Vector2> playRowSweep, CancellationToken leaving)
    {
        var width = contexts.game.level.size.X;
        foreach (var y in DestroyBottomRowActionSystem.GetBottomRows(contexts.block, RowsNumber))
        {
            playRowSweep(new Vector2(0, y), new Vector2(width, y));
        }

        await scheduler.Delay(SweepSeconds);
        if (!leaving.IsCancellationRequested)
        {
            Resume();
        }
    }

    /// <summary>With no row left to clear the game still resumes; the check then decides.</summary>
    private void Resume()
    {
        var rayCast = contexts.service.rayCastService.instance;
        DestroyBottomRowActionSystem.DestroyRows(contexts.block, contexts.game, RowsNumber, rayCast, givesPoints: false);
        contexts.game.ReplaceGameState(GameState.Resumed);
        contexts.game.ReplaceGamePhase(GamePhase.CheckBlocks, null, false);
    }
}
