using SQLite;

namespace Pellix.LocalDatabase;

/// <summary>One earned colouring piece. The column order is relied on by an insert by position.</summary>
public sealed class ColoringStatistics
{
    [PrimaryKey]
    [AutoIncrement]
    public int Id { get; set; }

    public string? ColoringName { get; set; }

    public string? ColoringPieceName { get; set; }

    public bool WasShown { get; set; }
}
