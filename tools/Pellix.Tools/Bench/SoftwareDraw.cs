using Pellix.Tools.Headless;
using SkiaSharp;

namespace Pellix.Tools.Bench;

/// <summary>
/// Times drawing the current frame in software into one 540 x 960 surface kept for the whole series, as the
/// window's software path keeps its own: making and copying a new picture each time would be timed too.
/// </summary>
public static class SoftwareDraw
{
    // The first pictures load fonts, fill the raster caches and run drawing code the runtime has not yet
    // compiled fully; a player meets that in the first two seconds only.
    private const int WarmUpFrames = 120;

    public static BenchFigure Time(string name, HeadlessRunner runner, int frames)
    {
        var size = runner.Host.CanvasSize;
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("Could not make a raster surface.");
        var draw = () =>
        {
            runner.Host.Draw(surface.Canvas, size);
            surface.Flush();
        };
        StepTimer.Time("warm-up", WarmUpFrames, draw);
        return StepTimer.Time(name, frames, draw);
    }
}
