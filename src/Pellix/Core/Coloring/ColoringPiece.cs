namespace Pellix.Core;

/// <summary>One piece of a colouring picture; some open only after enough pieces are done.</summary>
public class ColoringPiece
{
    public string? Name { get; set; }

    public float Width { get; set; }

    public float Height { get; set; }

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Colours in their text form.</summary>
    public string[]? BasicColors { get; set; }

    public int? OpenAfterCompletedPiecesNumber { get; set; }
}
