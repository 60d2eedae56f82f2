using SQLite;

namespace Pellix.LocalDatabase;

/// <summary>One colouring picture, kept whole as general JSON in the resources file.</summary>
public sealed class ColoringImage
{
    [PrimaryKey]
    public string Name { get; set; } = string.Empty;

    public int Version { get; set; }

    public string? Json { get; set; }
}
