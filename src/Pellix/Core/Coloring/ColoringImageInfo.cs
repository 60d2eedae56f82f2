namespace Pellix.Core;

/// <summary>How far a colouring picture is: its pieces, the earned ones, and the last level that paints it.</summary>
public class ColoringImageInfo
{
    public string? ColoringName { get; set; }

    public int PiecesNumber { get; set; }

    public int ColoredPiecesNumber { get; set; }

    public int LastLevelNumber { get; set; }
}
