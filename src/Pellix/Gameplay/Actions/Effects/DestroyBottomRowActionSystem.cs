using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Input;
using Pellix.Gameplay.SpecialBlocks;

namespace Pellix.Gameplay.Actions;

/// <summary>
/// Removes the lowest row of visible blocks, scored. The row removal also serves the rescue (three rows,
/// unscored); both ignore shields, and bombs and lasers in the rows go off as they leave.
/// </summary>
public sealed class DestroyBottomRowActionSystem(Contexts contexts) : GameActionEffectSystem(contexts, GameActionType.DestroyBottomRow), IInitializeSystem
{
    private IRayCastService _rayCast = null!;

    public void Initialize() => _rayCast = Contexts.service.rayCastService.instance;

    protected override void Use(GameActionComponent input) => DestroyRows(Contexts.block, Contexts.game, 1, _rayCast);

    public static void DestroyRows(BlockContext blockContext, GameContext gameContext, int rowsNumber, IRayCastService rayCast, bool givesPoints = true)
    {
        var blocks = LiveVisibleBlocks(blockContext);
        if (blocks.Length == 0)
        {
            return;
        }

        var rects = blocks.Select(static block => new BlockRect(block)).OrderBy(static rect => rect.bottom).ToArray();
        var rows = rects.Select(static rect => rect.bottom).Distinct().Take(rowsNumber).ToHashSet();
        foreach (var rect in rects.Where(rect => rows.Contains(rect.bottom)))
        {
            var block = rect.block!;
            HandleSpecialBlockDestruction((BlockEntity)block, blocks, rayCast);
            block.isBlockScore = givesPoints;
            block.isDestroyed = true;
        }

        gameContext.statistics.stepsNumber++;
    }

    /// <summary>The centre heights of the lowest rows, lowest first.</summary>
    public static float[] GetBottomRows(BlockContext blockContext, int rowsNumber) =>
        [.. LiveVisibleBlocks(blockContext).Select(static block => new BlockRect(block).bottom + 0.5f).Distinct().Order().Take(rowsNumber)];

    /// <summary>An indestructible laser has no life points to count its shots by, so it fires once.</summary>
    public static void HandleSpecialBlockDestruction(BlockEntity block, BlockEntity[] blocks, IRayCastService rayCast)
    {
        if (block.isBomb)
        {
            BombCollisionSystem.HandleBlocksCollisionWithBomb(blocks, block, rayCast);
        }
        else if (block.isLaser)
        {
            LaserCollisionSystem.HandleBlocksCollisionWithLaser(rayCast, block, blocks, times: block.hasLifepoints ? block.lifepoints.value : 1);
        }
    }

    private static BlockEntity[] LiveVisibleBlocks(BlockContext blockContext) =>
        [.. blockContext.GetEntities().Where(static block => block is { isVisible: true, isDestroyed: false })];
}
