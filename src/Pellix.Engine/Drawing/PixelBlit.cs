using SkiaSharp;

namespace Pellix.Engine.Drawing;

/// <summary>
/// Draws an image that was made at its on-screen size pixel for pixel, at a whole-pixel place. Without
/// scaling or filtering the blit is a plain copy, several times cheaper in software than a filtered draw.
/// </summary>
public static class PixelBlit
{
    // How far the image may be from the size the rectangle has on screen and still be copied as it is.
    private const float Tolerance = 1f;

    /// <summary>Draws the image over the local rectangle when the canvas neither turns, mirrors nor resizes it; false otherwise.</summary>
    public static bool TryDraw(SKCanvas canvas, SKImage image, SKRect local, SKPaint paint)
    {
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.ScaleX <= 0 || m.ScaleY <= 0 || m.Persp0 != 0 || m.Persp1 != 0)
        {
            return false;
        }

        if (MathF.Abs((m.ScaleX * local.Width) - image.Width) > Tolerance || MathF.Abs((m.ScaleY * local.Height) - image.Height) > Tolerance)
        {
            return false;
        }

        var centre = m.MapPoint(local.MidX, local.MidY);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, MathF.Round(centre.X - (image.Width / 2f)), MathF.Round(centre.Y - (image.Height / 2f)), SKSamplingOptions.Default, paint);
        canvas.Restore();
        return true;
    }
}
