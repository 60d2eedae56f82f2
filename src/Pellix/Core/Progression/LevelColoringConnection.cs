namespace Pellix.Core;

/// <summary>The piece of a colouring picture that a level paints.</summary>
public class LevelColoringConnection
{
    public int LevelNumber { get; set; }

    public string? ColoringName { get; set; }

    public string? ColoringPieceName { get; set; }

    /// <summary>Colours in their text form.</summary>
    public string[]? BasicColors { get; set; }
}
