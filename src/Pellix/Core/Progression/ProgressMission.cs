using Pellix.Engine.Drawing;

namespace Pellix.Core;

/// <summary>A mission over a range of levels.</summary>
public class ProgressMission
{
    public ProgressBonusType BonusType { get; set; }

    public int Start { get; set; }

    public int End { get; set; }

    public int Number { get; set; }

    public int Value { get; set; }

    public Color Color { get; set; }

    public Block? Block { get; set; }

    public int Current { get; set; }

    public bool IsShowed { get; set; }

    public string? DisplayName { get; set; }

    /// <summary>Only reaching the last level exactly counts.</summary>
    public bool IsCompleted => Current == End;
}
