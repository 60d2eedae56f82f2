using SQLite;

namespace Pellix.LocalDatabase;

/// <summary>One link from a level to a colouring piece.</summary>
public sealed class LevelColoringConnection
{
    [PrimaryKey]
    [AutoIncrement]
    public int Id { get; set; }

    public int LevelNumber { get; set; }

    public string? ColoringName { get; set; }

    public string? ColoringPieceName { get; set; }

    public string? BasicColors { get; set; }

    public int Version { get; set; }
}
