using SQLite;

namespace Pellix.LocalDatabase;

/// <summary>One progress mission and the player's progress in it.</summary>
public sealed class ProgressMission
{
    [PrimaryKey]
    public int End { get; set; }

    public int Start { get; set; }

    public int Current { get; set; }

    public bool IsShowed { get; set; }

    public string? Json { get; set; }

    public int Version { get; set; }
}
