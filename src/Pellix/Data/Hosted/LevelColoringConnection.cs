namespace Pellix.Firebase;

/// <summary>The colouring piece a level paints; its basic colours stay text.</summary>
public sealed class LevelColoringConnection
{
    public int levelNumber;
    public string? coloringName;
    public string? coloringPieceName;
    public string[]? basicColors;
}
