using SkiaSharp;

namespace Pellix.Desktop;

/// <summary>Where a frame is drawn: the window's pixels, through OpenGL or in software.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>True when presenting blocks until the display refreshes, so the loop need not pace itself.</summary>
    bool PresentWaitsForRefresh { get; }

    /// <summary>A canvas covering the window's pixels, or null when there is nothing to draw into right now.</summary>
    SKCanvas? BeginFrame(out SKSizeI pixelSize);

    /// <summary>Puts the drawn frame on screen.</summary>
    void Present();
}
