using System.Numerics;
using SkiaSharp;

namespace Pellix.Engine.Drawing;

/// <summary>
/// The orthographic view from world units (y up) onto the canvas (pixels, y down). The interface lives in
/// the same world, so anything can fly between it and the playground.
/// </summary>
public sealed class Camera(SKSizeI canvasSize, float pixelsPerUnit)
{
    public SKSizeI CanvasSize { get; } = canvasSize;

    public float PixelsPerUnit { get; set; } = pixelsPerUnit;

    /// <summary>The world point at the centre of the canvas.</summary>
    public Vector2 Position { get; set; }

    public Color Background { get; set; } = Color.Black;

    public Vector2 WorldSize => new(CanvasSize.Width / PixelsPerUnit, CanvasSize.Height / PixelsPerUnit);

    /// <summary>The world point at the canvas' bottom-left corner.</summary>
    public Vector2 BottomLeft => Position - (WorldSize / 2f);

    public Vector2 CanvasToWorld(Vector2 canvas) => new(
        Position.X + ((canvas.X - (CanvasSize.Width / 2f)) / PixelsPerUnit),
        Position.Y - ((canvas.Y - (CanvasSize.Height / 2f)) / PixelsPerUnit));

    public Vector2 WorldToCanvas(Vector2 world) => new(
        (CanvasSize.Width / 2f) + ((world.X - Position.X) * PixelsPerUnit),
        (CanvasSize.Height / 2f) - ((world.Y - Position.Y) * PixelsPerUnit));

    /// <summary>The transform from world units to canvas pixels.</summary>
    public SKMatrix ViewMatrix =>
        SKMatrix.CreateTranslation(-Position.X, -Position.Y)
            .PostConcat(SKMatrix.CreateScale(PixelsPerUnit, -PixelsPerUnit))
            .PostConcat(SKMatrix.CreateTranslation(CanvasSize.Width / 2f, CanvasSize.Height / 2f));
}
