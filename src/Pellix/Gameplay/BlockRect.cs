using System.Numerics;
using Pellix.Core;
using Pellix.Ecs;

namespace Pellix.Gameplay;

/// <summary>The axis-aligned bounds of a block, from its centre and full size; the block movement and the power-ups that place or clear blocks share it.</summary>
public sealed class BlockRect
{
    public float left;
    public float right;
    public float bottom;
    public float top;
    public BlockEntity? block;

    public BlockRect(BlockEntity block)
    {
        this.block = block;
        UpdateRect();
    }

    public BlockRect(Block block) => CalculateBorders(block.Position, block.Size);

    public void UpdateRect()
    {
        if (block is not null)
        {
            CalculateBorders(block.position.position, block.size.size);
        }
    }

    public void CalculateBorders(Vector2 position, Vector2 size)
    {
        left = position.X - (size.X / 2);
        right = position.X + (size.X / 2);
        bottom = position.Y - (size.Y / 2);
        top = position.Y + (size.Y / 2);
    }
}
