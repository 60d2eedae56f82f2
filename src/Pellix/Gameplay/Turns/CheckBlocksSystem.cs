/*
 * Chooses the next phase once a volley is over and the phase becomes CheckBlocks. Check waits
 * briefly, then ends the game as won if no active boxes remain; otherwise it goes to MoveBlocks or
 * EndStep depending on the phase's isMove flag. TearDown ends the waits, which belong to this
 * system.
 */
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Engine.Timing;
using Pellix.Game;
using Pellix.Gameplay.Setup;

namespace Pellix.Gameplay.Turns;

/// <summary>After a volley: a moment later the level is won, or the blocks move, or the turn just ends.</summary>
public sealed class CheckBlocksSystem(Contexts contexts, Services services) : ReactiveSystem<GameEntity>(contexts.game), ITearDownSystem
{
    public const int CheckDelay = 100;

    private readonly GameWaits _waits = new(services.scheduler);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.GamePhase.Added());

    protected override bool Filter(GameEntity entity) => entity.hasGamePhase && entity.gamePhase.value == GamePhase.CheckBlocks;

    /// <summary>
    /// The check is not awaited, so Execute returns while the delay is still running.
    /// </summary>
    protected override void Execute(List<GameEntity> entities) => Check(entities[0]).Forget();

    public void TearDown() => _waits.End();

    private async Task Check(GameEntity phase)
    {
        await _waits.Delay(CheckDelay);
        var game = contexts.game;
        if (!Mapper.HasActiveBoxes(contexts.block))
        {
            game.ReplaceGamePhase(GamePhase.EndGame, EndGameType.Win, true);
            return;
        }

        // The entity may have lost its phase during the delay, in which case the context's current
        // phase is read.
        var isMove = phase.hasGamePhase ? phase.gamePhase.isMove : game.gamePhase.isMove;
        game.ReplaceGamePhase(isMove ? GamePhase.MoveBlocks : GamePhase.EndStep, null, true);
    }
}
