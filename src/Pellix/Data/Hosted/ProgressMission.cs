namespace Pellix.Firebase;

/// <summary>A mission over a range of levels; progress in it is kept locally.</summary>
public sealed class ProgressMission
{
    public int bonusType;
    public int start;
    public int end;
    public int number;
    public int value;
    public string? color;
    public Block? block;
    public string? displayName;
}
