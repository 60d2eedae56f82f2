namespace Pellix.Core;

public static class BlockTypeExtensions
{
    /// <summary>The localisation key of a block kind's name: each kind has its own.</summary>
    public static string GetStringKey(this BlockType type) =>
        Enum.IsDefined(type) ? "Block." + type : throw new ArgumentException($"Can't find string key for {type}");

    /// <summary>The kind of a block record; none for no record.</summary>
    public static BlockType GetBlockType(this Block? block) => block switch
    {
        Box => BlockType.Box,
        Arrow => BlockType.Arrow,
        BallsIncreaser => BlockType.BallsIncreaser,
        Bomb => BlockType.Bomb,
        Duplicator => BlockType.Duplicator,
        Laser => BlockType.Laser,
        ShellGiver => BlockType.ShellGiver,
        _ => 0,
    };
}
