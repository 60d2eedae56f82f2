namespace Pellix.Desktop;

/// <summary>The window together with the surface its frames are drawn into.</summary>
internal sealed class OpenedWindow(SdlWindow window, IWindowSurface surface) : IDisposable
{
    public SdlWindow Window => window;

    public IWindowSurface Surface => surface;

    public void Dispose()
    {
        surface.Dispose();
        window.Dispose();
    }
}
