using System.Numerics;
using Pellix.Core;

namespace Pellix.Hud.Preview;

/// <summary>
/// Where the blocks of a level go in the preview: one level unit fits the playground's width, and the taller
/// of the block stack and the playground's height, into the container; the blocks' bounding box sits centred.
/// </summary>
public static class MiniatureLayout
{
    public static float GetRelativeLevelUnit(Vector2 containerSize, Vector2 levelSize, IReadOnlyList<Block> blocks)
    {
        var height = MathF.Max(GetBlocksLevelHeight(blocks), levelSize.Y);
        if (levelSize.X <= 0 || height <= 0)
        {
            return 0;
        }

        return MathF.Min(containerSize.X / levelSize.X, containerSize.Y / height);
    }

    /// <summary>From the lowest block bottom to the highest block top; nothing without blocks.</summary>
    public static float GetBlocksLevelHeight(IReadOnlyList<Block> blocks) =>
        blocks.Count == 0 ? 0 : blocks.Max(b => b.Position.Y + (b.Size.Y / 2)) - blocks.Min(b => b.Position.Y - (b.Size.Y / 2));

    /// <summary>The centre of the blocks' bounding box; a level without blocks centres its playground.</summary>
    public static Vector2 BlocksCentre(IReadOnlyList<Block> blocks, Vector2 levelSize)
    {
        if (blocks.Count == 0)
        {
            return levelSize / 2;
        }

        var right = blocks.Max(b => b.Position.X + (b.Size.X / 2));
        var left = blocks.Min(b => b.Position.X - (b.Size.X / 2));
        var top = blocks.Max(b => b.Position.Y + (b.Size.Y / 2));
        var bottom = blocks.Min(b => b.Position.Y - (b.Size.Y / 2));
        return new Vector2((right + left) * 0.5f, (top + bottom) * 0.5f);
    }

    /// <summary>A block's place in the container, relative to its centre.</summary>
    public static Vector2 LocalPosition(Block block, Vector2 centre, float unit) => unit * (block.Position - centre);
}
