using SDL;
using SkiaSharp;

namespace Pellix.Desktop;

/// <summary>Opens the window on OpenGL when it works, else in software, and says once which it took.</summary>
internal static class WindowOpener
{
    private const string RendererVariable = "TESSAROO_RENDERER";

    public static OpenedWindow? Open(SKSizeI canvas)
    {
        var softwareReason = $"{RendererVariable}=software";
        if (!SoftwareForced())
        {
            var gl = TryOpenGl(canvas, out var glError);
            if (gl is not null)
            {
                return gl;
            }

            softwareReason = $"OpenGL failed: {glError}";
        }

        return OpenSoftware(canvas, softwareReason);
    }

    private static bool SoftwareForced() =>
        string.Equals(Environment.GetEnvironmentVariable(RendererVariable), "software", StringComparison.OrdinalIgnoreCase);

    // Desktop OpenGL first, then OpenGL ES, each on a window made for it: the pixel format is fixed at creation.
    private static OpenedWindow? TryOpenGl(SKSizeI canvas, out string error)
    {
        error = "";
        foreach (var embedded in new[] { false, true })
        {
            GlSurface.RequestAttributes(embedded);
            var window = SdlWindow.TryCreate(canvas, withOpenGl: true, out error);
            if (window is null)
            {
                continue;
            }

            var surface = GlSurface.TryCreate(window, out error);
            if (surface is not null)
            {
                Console.Error.WriteLine($"Tessaroo draws with OpenGL ({surface.Description}).");
                return new OpenedWindow(window, surface);
            }

            window.Dispose();
        }

        return null;
    }

    private static OpenedWindow? OpenSoftware(SKSizeI canvas, string reason)
    {
        // Left to itself SDL puts a window surface on a hidden OpenGL renderer and recreates the window for it,
        // so the first window vanishes under anyone who found it; and software should mean software.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var window = SdlWindow.TryCreate(canvas, withOpenGl: false, out var error);
        if (window is null)
        {
            Console.Error.WriteLine($"Tessaroo could not open its window ({error}).");
            return null;
        }

        Console.Error.WriteLine($"Tessaroo draws in software ({reason}).");
        return new OpenedWindow(window, new SoftwareSurface(window));
    }
}
