namespace Pellix.Coloring.Sharing;

/// <summary>The device's share sheet: offers one written file with a text to the player's apps.</summary>
public interface IShareSheet
{
    /// <summary>False when the sheet could not open.</summary>
    bool Open(string filePath, string text);
}
