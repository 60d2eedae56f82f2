using System.Numerics;
using Pellix.Ecs;

namespace Pellix.Gameplay.Turns;

/// <summary>One step down of the field, block by block from the bottom row up, each resting on the blocks already moved.</summary>
public sealed class BlockStep(float distance)
{
    private readonly List<BlockRect> _processed = [];
    private bool _reached;
    private bool _almostReached;
    private bool _moved;

    public StepResult Result => new(_almostReached && !_reached, _reached, _moved);

    /// <summary>Rows by their bottom before anything moves, lowest first; inside a row, leftmost first.</summary>
    public static IEnumerable<(float Bottom, List<BlockRect> Rects)> Rows(IEnumerable<BlockEntity> blocks) =>
        blocks.Select(static block => new BlockRect(block))
            .GroupBy(static rect => rect.bottom)
            .OrderBy(static row => row.Key)
            .Select(static row => (row.Key, row.OrderBy(static rect => rect.left).ToList()));

    public void Move(BlockRect rect, float playgroundHeight)
    {
        var block = rect.block!;
        if (rect.bottom > 0 && !IsFrozen((BlockEntity)block))
        {
            var move = GetMoveDistance(rect, _processed, distance);
            if (move > 0)
            {
                block.ReplacePosition(block.position.position - new Vector2(0, move));
                rect.UpdateRect();
                _moved = true;
            }
        }

        if (rect.top <= playgroundHeight && !block.isVisible)
        {
            block.isVisible = true;
        }

        Judge(rect, (BlockEntity)block);
        _processed.Add(rect);
    }

    /// <summary>How far the block can go: the full distance, never below 0, or down onto the highest processed block under it.</summary>
    public static float GetMoveDistance(BlockRect rect, List<BlockRect> processed, float distance)
    {
        var highest = float.NegativeInfinity;
        foreach (var other in processed)
        {
            if (other.top > rect.bottom - distance && other.top <= rect.bottom && other.left < rect.right && other.right > rect.left)
            {
                highest = MathF.Max(highest, other.top);
            }
        }

        return float.IsNegativeInfinity(highest) ? MathF.Min(distance, rect.bottom) : rect.bottom - highest;
    }

    private static bool IsFrozen(BlockEntity block) => block.hasFreeze && block.freeze.value > 0;

    private void Judge(BlockRect rect, BlockEntity block)
    {
        if (block.isBox && rect.bottom <= 0)
        {
            _reached = true;
        }
        else if (block.isBox && rect.bottom <= distance)
        {
            _almostReached = true;
        }
        else if (!block.isBox && rect.bottom <= 0)
        {
            block.isDestroyed = true;
        }
    }
}
