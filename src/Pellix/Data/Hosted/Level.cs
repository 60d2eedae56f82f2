namespace Pellix.Firebase;

/// <summary>A level as content carries it. It has no version: whoever reads it supplies one.</summary>
public sealed class Level
{
    public string? uuid;
    public int number;
    public float width;
    public float height;
    public Block?[]? blocks;
    public string?[]? colors;
    public string?[]? textColors;
    public GameAction?[]? actions;
    public int defaultThrowerType;
    public Star?[]? stars;
    public int ballsNumber;
    public int skipPrice;
    public int bonusBallsNumber;
    public bool useSniperScope;
    public int sniperScopePrice;
    public string? description;
    public string? debugName;
    public bool showPellixAnimation;
}
