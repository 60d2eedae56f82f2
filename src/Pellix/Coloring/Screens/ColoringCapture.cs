using Pellix.Engine;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using SkiaSharp;

namespace Pellix.Coloring.Screens;

/// <summary>The picture's part of the drawn screen, as the player sees it.</summary>
public static class ColoringCapture
{
    /// <summary>None when the picture has no area on the screen.</summary>
    public static SKImage? Take(Stage stage, Node picture)
    {
        var area = Area(picture.RequireComponent<Widget>().CanvasRect, stage.Camera.CanvasSize);
        if (area.Width <= 0 || area.Height <= 0)
        {
            return null;
        }

        using var screen = ScreenCapture.Capture(stage);
        return screen.Subset(area);
    }

    /// <summary>
    /// A side that runs past the screen's far edge takes the whole screen's length on that axis; one that starts
    /// before the screen keeps its visible part, as no pixel lies before the screen's edge.
    /// </summary>
    public static SKRectI Area(SKRect rect, SKSizeI screen)
    {
        var (x, width) = Span((int)rect.Left, (int)rect.Width, screen.Width);
        var (y, height) = Span((int)rect.Top, (int)rect.Height, screen.Height);
        return SKRectI.Create(x, y, width, height);
    }

    private static (int Start, int Length) Span(int start, int length, int screen) =>
        start + length > screen ? (0, screen)
        : start < 0 ? (0, Math.Max(0, start + length))
        : (start, length);
}
