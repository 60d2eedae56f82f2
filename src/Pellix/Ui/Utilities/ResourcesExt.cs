/*
 * Builds resource paths by joining a fixed folder prefix to a sprite name. Block sprites come from
 * a lookup on the block type, which consults the box type just for boxes and throws for unmapped
 * values. Colouring paths put both names through PlainName before joining them.
 */
using Pellix.Core;

namespace Pellix.Ui.Utilities;

/// <summary>Resource paths of block and colouring sprites. Picture and piece names cannot climb out of their folder.</summary>
public static class ResourcesExt
{
    public const string GameSprites = "Sprites/Game/";
    public const string ColoringSprites = "Sprites/Coloring/";

    /// <summary>
    /// A null block type gives the square box whatever the box type. Opposite triangle corners
    /// share one sprite, so the path alone does not tell which way a triangle faces.
    /// </summary>
    public static string GetBlockSprite(BlockType? blockType, BoxType boxType) => GameSprites + blockType switch
    {
        null => "BoxSquare",
        BlockType.Box => boxType switch
        {
            BoxType.Square => "BoxSquare",
            BoxType.TriangleTopLeft or BoxType.TriangleBottomRight => "BoxTriangle2",
            BoxType.TriangleTopRight or BoxType.TriangleBottomLeft => "BoxTriangle",
            BoxType.Rhomb => "BoxRhomb",
            BoxType.Round => "BoxRound",
            _ => throw new ArgumentException($"Can not find sprite for box type {boxType}"),
        },
        BlockType.BallsIncreaser => "Ball",
        BlockType.Bomb => "Bomb",
        BlockType.ShellGiver => "ShellGiver",
        BlockType.Arrow or BlockType.Duplicator or BlockType.Laser => "BoxRound",
        _ => throw new ArgumentException($"Can not find sprite for block type {blockType}"),
    };

    /// <summary>
    /// The whole picture is the piece that bears the picture's own name: cat gives
    /// Sprites/Coloring/cat/cat.
    /// </summary>
    public static string GetColoringSprite(string picture) => GetColoringPieceSprite(picture, picture);

    public static string GetColoringPieceSprite(string picture, string piece) => ColoringSprites + PlainName(picture) + "/" + PlainName(piece);

    // A name from content data is one plain file name: no folders, no climbing, no rooted paths.
    private static string PlainName(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".." || name.IndexOfAny(['/', '\\', ':']) >= 0 || name.Any(char.IsControl))
        {
            throw new ArgumentException($"'{name}' is not a plain picture or piece name", nameof(name));
        }

        return name;
    }
}
