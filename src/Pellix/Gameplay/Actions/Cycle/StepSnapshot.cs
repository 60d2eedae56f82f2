using Pellix.Core;
using Pellix.Ecs;
using Pellix.Game;

namespace Pellix.Gameplay.Actions;

/// <summary>
/// The turn that undo restores. Blocks already destroyed stay dead, and points still flying to the score
/// are counted as scored, so a snapshot taken while destruction plays loses nothing and revives nothing.
/// </summary>
public static class StepSnapshot
{
    public static void Save(GameContext game, BlockContext blocks, BorderContext borders)
    {
        var thrower = game.throwerEntity!;
        game.ReplaceSavedStep(LiveBlocks(blocks), game.score.value + PendingScore(game), thrower.position.position, LiveBorders(borders),
            thrower.ballsNumber.blockBonusNumber);
    }

    private static Block[] LiveBlocks(BlockContext blocks) =>
        [.. blocks.GetEntities().Where(static entity => !entity.isDestroyed).Select(Mapper.ToCoreBlock)];

    private static Border[] LiveBorders(BorderContext borders) =>
        [.. borders.GetEntities().Where(static entity => !entity.isDestroyed).Select(Mapper.ToCoreBorder)];

    private static int PendingScore(GameContext game)
    {
        var sum = 0;
        foreach (var point in game.GetGroup(GameMatcher.ScorePoint))
        {
            if (!point.isDestroyed)
            {
                sum += point.scorePoint.value;
            }
        }

        return sum;
    }
}
