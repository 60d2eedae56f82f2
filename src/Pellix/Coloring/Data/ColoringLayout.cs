using System.Globalization;
using Pellix.Core;

namespace Pellix.Coloring.Data;

/// <summary>
/// The built-in layout of which levels paint which pieces: a picture's run of levels, level FirstLevel + k - 1
/// painting the piece named by the format with k.
/// </summary>
public sealed record ColoringLayout(string ColoringName, int FirstLevel, int PiecesNumber, string PieceNameFormat, bool KeepsPieceColors, bool TakesDashedPieces = false)
{
    /// <summary>In "Eagle" a level paints every piece named by its number or starting with it and a dash.</summary>
    public static IReadOnlyList<ColoringLayout> BuiltIn { get; } =
    [
        new("Eagle", 1, 29, "{0}", KeepsPieceColors: true, TakesDashedPieces: true),
        new("Lighthouse", 30, 34, "{0}", KeepsPieceColors: true),
        new("Let's Travel", 64, 17, "{0}", KeepsPieceColors: true),
        new("New Friends", 81, 18, "{0}", KeepsPieceColors: true),
        new("Rain", 99, 50, "rain-{0}", KeepsPieceColors: false),
        new("Hedgehog", 149, 155, "hedgehog-{0}", KeepsPieceColors: false),
    ];

    public IEnumerable<LevelColoringConnection> Connect(ColoringImage? image)
    {
        for (var k = 1; k <= PiecesNumber; k++)
        {
            foreach (var piece in PiecesOf(image, string.Format(CultureInfo.InvariantCulture, PieceNameFormat, k)))
            {
                yield return new LevelColoringConnection
                {
                    LevelNumber = FirstLevel + k - 1,
                    ColoringName = ColoringName,
                    ColoringPieceName = piece.Name,
                    BasicColors = KeepsPieceColors ? piece.BasicColors : null,
                };
            }
        }
    }

    private IEnumerable<ColoringPiece> PiecesOf(ColoringImage? image, string name)
    {
        var pieces = image?.Pieces ?? [];
        if (TakesDashedPieces)
        {
            return pieces.Where(piece => piece.Name == name || piece.Name?.StartsWith(name + "-", StringComparison.Ordinal) == true);
        }

        return [pieces.FirstOrDefault(piece => piece.Name == name) ?? new ColoringPiece { Name = name }];
    }
}
