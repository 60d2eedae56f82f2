using SQLite;

namespace Pellix.LocalDatabase;

/// <summary>A stored level: its identity, number and version beside the whole level as field-name JSON.</summary>
public sealed class Level
{
    [PrimaryKey]
    public string Uuid { get; set; } = string.Empty;

    public int Number { get; set; }

    public string? Json { get; set; }

    public int Version { get; set; }
}
