using System.Numerics;
using SkiaSharp;

namespace Pellix.Engine.Hosting;

/// <summary>
/// Where the fixed-size canvas sits inside a window of any pixel size: scaled uniformly to fit,
/// centred, with bars on the spare sides. Drawing and pointer mapping both go through here.
/// </summary>
public readonly record struct CanvasViewport(SKSizeI Canvas, SKSizeI Pixels)
{
    public float Scale => Math.Min(Pixels.Width / (float)Canvas.Width, Pixels.Height / (float)Canvas.Height);

    public Vector2 Offset => new(
        (Pixels.Width - (Canvas.Width * Scale)) / 2f,
        (Pixels.Height - (Canvas.Height * Scale)) / 2f);

    /// <summary>Maps a window pixel to canvas pixels.</summary>
    public Vector2 ToCanvas(Vector2 pixel) => (pixel - Offset) / Scale;

    /// <summary>The transform from canvas pixels to window pixels.</summary>
    public SKMatrix Matrix => SKMatrix.CreateScaleTranslation(Scale, Scale, Offset.X, Offset.Y);
}
