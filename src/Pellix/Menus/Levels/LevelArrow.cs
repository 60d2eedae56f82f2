namespace Pellix.Menus.Levels;

/// <summary>Where the path goes on from a cell.</summary>
public enum LevelArrow
{
    None = -1,
    Left = 0,
    Right = 1,
    Up = 2,
}
