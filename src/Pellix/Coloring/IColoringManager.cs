using Pellix.Core;
using Pellix.Engine.Drawing;
using ColoringStatistics = Pellix.LocalDatabase.ColoringStatistics;

namespace Pellix.Coloring;

/// <summary>The colouring-book mode's link to levels: which pieces levels paint, and which pieces are earned.</summary>
public interface IColoringManager
{
    /// <summary>True when the stored level-to-piece connections were rewritten.</summary>
    Task<bool> SyncColoringConnections();

    Task SyncColoringStatistics();

    /// <summary>The stored picture, else the one shipped as a design export, stored on the way; none when neither exists.</summary>
    Task<ColoringImage?> GetColoringImage(string imageName);

    Task<string[]> GetLevelColoringImagesNames(int levelNumber);

    /// <summary>The colour the level's piece is painted with, and a basic colour of the piece drawn again.</summary>
    Task<(Color? PieceColor, Color? BasicColor)> GetLevelPieceColors(int levelNumber);

    /// <summary>Earned pieces only.</summary>
    Task<Dictionary<string, Color>> GetColoringPiecesColors(ColoringImage coloring);

    /// <summary>Rebuilds every connection from the layout built into the game.</summary>
    Task UpdateColorings();

    Task<ColoringImageInfo[]> GetColoringImagesInfo();

    Task<string?> GetNotShownColoringPiecesColoringName();

    Task<ColoringStatistics?> GetColoringPieceStatistics(string coloringName, string pieceName);

    Task<Dictionary<string, ColoringStatistics>> GetColoringPiecesStatistics(string coloringName);

    /// <summary>Adds a not-yet-shown row for each piece of the level that has none.</summary>
    Task UpdateColoringPiecesStatistics(int levelNumber);

    Task AddColoringStatistics(ColoringStatistics coloringStatistics);

    Task UpdateColoringStatistics(ColoringStatistics coloringStatistics);
}
