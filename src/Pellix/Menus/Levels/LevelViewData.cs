using Pellix.Core;

namespace Pellix.Menus.Levels;

/// <summary>One cell of the level grid; shared by reference with the cell that shows it.</summary>
public sealed class LevelViewData
{
    public string Uuid { get; set; } = string.Empty;

    public int Number { get; set; }

    public int StarsNumber { get; set; }

    public bool IsShowDebugName { get; set; }

    public string? DebugName { get; set; }

    public bool IsOpened { get; set; }

    public bool IsNext { get; set; }

    /// <summary>The level bonus on this number; the cell drops it when its countdown runs out.</summary>
    public LevelBonus? LevelBonus { get; set; }

    public Action<LevelViewData>? OnClick { get; set; }

    public int Index { get; set; }

    public int NumberInRow { get; set; }

    public int TotalCount { get; set; }
}
