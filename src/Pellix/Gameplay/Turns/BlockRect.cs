/*
 * Holds a block's four edges as a snapshot, which BlockStep compares to find how far blocks can
 * drop. It does not follow the entity, so UpdateRect must be called after each move.
 */
using System.Numerics;
using Pellix.Ecs;

namespace Pellix.Gameplay.Turns;

/// <summary>The axis-aligned bounds of a block, from its centre and full size.</summary>
public sealed class BlockRect
{
    public float left;
    public float right;
    public float bottom;
    public float top;
    public readonly BlockEntity? block;

    public BlockRect(BlockEntity block)
    {
        this.block = block;
        UpdateRect();
    }

    /// <summary>
    /// Built from level data, the rectangle has no entity and UpdateRect leaves it unchanged.
    /// </summary>
    public BlockRect(Core.Block block) => CalculateBorders(block.Position, block.Size);

    public void UpdateRect()
    {
        if (block is not null)
        {
            CalculateBorders(block.position.position, block.size.size);
        }
    }

    public void CalculateBorders(Vector2 position, Vector2 size)
    {
        // Centre 3 and width 2 give left 2 and right 4.
        left = position.X - (size.X / 2);
        right = position.X + (size.X / 2);
        bottom = position.Y - (size.Y / 2);
        top = position.Y + (size.Y / 2);
    }
}
