namespace Pellix.Core;

/// <summary>A colouring picture made of named pieces.</summary>
public class ColoringImage
{
    public string? Name { get; set; }

    public float Width { get; set; }

    public float Height { get; set; }

    public ColoringPiece[]? Pieces { get; set; }
}
