/*
 * Pins how a block kind maps to its text key and how a block record maps to its kind.
 */
using System.Numerics;
using Pellix.Core;

namespace Pellix.Tests.Core;

public sealed class BlockTypeExtensionsTests
{
    [Theory]
    [InlineData(BlockType.Box, "Block.Box")]
    [InlineData(BlockType.Arrow, "Block.Arrow")]
    [InlineData(BlockType.BallsIncreaser, "Block.BallsIncreaser")]
    [InlineData(BlockType.Bomb, "Block.Bomb")]
    [InlineData(BlockType.Duplicator, "Block.Duplicator")]
    [InlineData(BlockType.Laser, "Block.Laser")]
    [InlineData(BlockType.ShellGiver, "Block.ShellGiver")]
    public void Each_block_kind_is_titled_by_its_own_key(BlockType type, string key) => Assert.Equal(key, type.GetStringKey());

    /// <summary>
    /// The cast yields enum values without a name, which format as digits, so the message has to
    /// end in 0 or 8.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void Kinds_outside_the_table_have_no_key(int value)
    {
        var error = Assert.Throws<ArgumentException>(() => ((BlockType)value).GetStringKey());
        Assert.Equal($"Can't find string key for {value}", error.Message);
    }

    [Fact]
    public void A_record_tells_its_kind_and_no_record_none()
    {
        Assert.Equal(BlockType.Laser, new Laser(Vector2.Zero, Vector2.One, 1, [], 1, 1, default, default).GetBlockType());
        Assert.Equal(BlockType.ShellGiver, new ShellGiver(Vector2.Zero, Vector2.One, 1).GetBlockType());
        // An extension method can be called on null. The 0 it gives here is a value GetStringKey
        // rejects, so a caller has to test for it before asking for a key.
        Assert.Equal((BlockType)0, ((Block?)null).GetBlockType());
    }
}
