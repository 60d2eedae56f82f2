using Pellix.Engine.Drawing;
using SkiaSharp;

namespace Pellix.Ui.Utilities;

/// <summary>
/// The colour bomb's pie: one-degree rays from the centre, each colour taking the same whole number of
/// degrees counter-clockwise from the +x axis, so a count that does not divide 360 leaves a thin gap.
/// </summary>
public static class DiagramHelper
{
    public const int Size = 128;
    public const int RayLength = 60;

    private const float Centre = Size / 2f;

    /// <summary>The diagram's pixels, y up: <c>[x, y]</c> with row 0 at the bottom; untouched pixels are transparent.</summary>
    public static Color[,] GetDiagram(IReadOnlyList<Color> colors)
    {
        var pixels = new Color[Size, Size];
        if (colors.Count == 0)
        {
            return pixels;
        }

        var raysPerColor = 360 / colors.Count;
        var step = MathF.PI / 180f;
        var angle = 0f;
        foreach (var color in colors)
        {
            for (var ray = 0; ray < raysPerColor; ray++)
            {
                DrawRay(pixels, angle, color);
                angle += step;
            }
        }

        return pixels;
    }

    /// <summary>The diagram as an image, top row first, to be drawn centred on its place.</summary>
    public static SKImage GetDiagramSprite(IReadOnlyList<Color> colors)
    {
        var pixels = GetDiagram(colors);
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                bitmap.SetPixel(x, Size - 1 - y, pixels[x, y].ToSkia());
            }
        }

        return SKImage.FromBitmap(bitmap);
    }

    private static void DrawRay(Color[,] pixels, float angle, Color color)
    {
        var (sin, cos) = MathF.SinCos(angle);
        for (var r = 1; r <= RayLength; r++)
        {
            // Rounded half to even, and the pixel to the right as well, so neighbouring rays leave no holes.
            var x = (int)MathF.Round((r * cos) + Centre, MidpointRounding.ToEven);
            var y = (int)MathF.Round((r * sin) + Centre, MidpointRounding.ToEven);
            Set(pixels, x, y, color);
            Set(pixels, x + 1, y, color);
        }
    }

    private static void Set(Color[,] pixels, int x, int y, Color color)
    {
        if (x is >= 0 and < Size && y is >= 0 and < Size)
        {
            pixels[x, y] = color;
        }
    }
}
