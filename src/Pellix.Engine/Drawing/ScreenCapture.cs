using SkiaSharp;

namespace Pellix.Engine.Drawing;

/// <summary>Draws the stage into an image of the canvas size, off screen (sharing, the tool's shots).</summary>
public static class ScreenCapture
{
    public static SKImage Capture(Stage stage)
    {
        var size = stage.Camera.CanvasSize;
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        stage.Draw(surface.Canvas, SKMatrix.Identity);
        return surface.Snapshot();
    }

    public static byte[] CapturePng(Stage stage)
    {
        using var image = Capture(stage);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
